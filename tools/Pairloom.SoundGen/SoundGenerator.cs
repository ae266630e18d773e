namespace Pairloom.Tools.SoundGen;

/// <summary>Renders every recipe and writes it as "&lt;name&gt;.wav".</summary>
public static class SoundGenerator
{
    /// <summary>The extension of every clip file.</summary>
    public const string EXTENSION = ".wav";

    /// <summary>The complete WAV file of one clip.</summary>
    public static byte[] Render(SoundRecipe recipe) => WavWriter.Encode(recipe.Render());

    /// <summary>Writes every clip into <paramref name="folder"/>, creating it when missing.</summary>
    public static IReadOnlyList<GeneratedClip> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<GeneratedClip>();
        foreach (var recipe in SoundRecipes.All)
        {
            var samples = recipe.Render();
            File.WriteAllBytes(Path.Combine(folder, recipe.Name + EXTENSION), WavWriter.Encode(samples));
            written.Add(new GeneratedClip(recipe.Name, (double)samples.Length / Audio.SAMPLE_RATE));
        }
        return written;
    }
}
