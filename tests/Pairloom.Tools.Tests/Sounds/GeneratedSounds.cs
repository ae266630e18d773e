using Pairloom.Tools.SoundGen;

namespace Pairloom.Tools.Tests.Sounds;

/// <summary>Every clip generated once into a temporary folder, shared by the sound tests.</summary>
public sealed class GeneratedSounds : IDisposable
{
    public GeneratedSounds()
    {
        Folder = Path.Combine(Path.GetTempPath(), "pairloom-sounds-" + Guid.NewGuid().ToString("N"));
        Clips = SoundGenerator.WriteAll(Folder);
    }

    public string Folder { get; }

    public IReadOnlyList<GeneratedClip> Clips { get; }

    public byte[] Bytes(string name) => File.ReadAllBytes(Path.Combine(Folder, name + SoundGenerator.EXTENSION));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
