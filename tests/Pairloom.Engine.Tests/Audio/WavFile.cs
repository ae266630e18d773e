/*
 * Gives audio tests real files on disk: each instance owns a new temporary folder, and the
 * returned paths hold only until disposal deletes it.
 */
using System.Buffers.Binary;

namespace Pairloom.Engine.Tests.Audio;

/// <summary>Writes a silent 16-bit mono PCM WAV of a given length into a temporary folder.</summary>
internal sealed class WavFile : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pairloom-wav");

    public string Write(string name, float seconds, int sampleRate = 22050)
    {
        // The cast drops part samples before doubling, so the size stays even: 0.01 s at 22050 Hz
        // gives 220 samples, 440 bytes.
        int data = (int)(seconds * sampleRate) * 2;
        // New arrays are zeroed, and zero samples are silence.
        var bytes = new byte[44 + data];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second: one channel of 2-byte samples.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        var path = Path.Combine(_dir.FullName, name + ".wav");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public string WriteText(string name, string text)
    {
        var path = Path.Combine(_dir.FullName, name + ".wav");
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
