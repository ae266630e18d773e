/*
 * Turns the bytes of a WAV file into its format fields and 16-bit samples, failing the running
 * test through an assertion when the layout is broken. Parse checks the 12-byte RIFF header, then
 * steps from chunk to chunk until fewer than 8 bytes are left, taking the fields from the fmt
 * chunk and the samples from the data chunk. Chunks with another id are stepped over. Whether the
 * fields hold the right values is left to the caller.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pairloom.Tools.Tests.Sounds;

/// <summary>
/// A deliberately separate reader for the clips: it walks the RIFF chunks as any player would, so a
/// header the writer got wrong fails here instead of being read back by the same mistake.
/// </summary>
public sealed class WavFile
{
    public required short Format { get; init; }
    public required short Channels { get; init; }
    public required int SampleRate { get; init; }
    public required int ByteRate { get; init; }
    public required short BlockAlign { get; init; }
    public required short BitsPerSample { get; init; }
    public required short[] Samples { get; init; }

    /// <summary>
    /// Holds for mono, where one sample is one frame: 22050 samples at 44100 Hz last 0.5 s.
    /// </summary>
    public double Seconds => (double)Samples.Length / SampleRate;

    public static WavFile Parse(byte[] bytes)
    {
        var span = bytes.AsSpan();
        Assert.True(bytes.Length >= 12, "shorter than a RIFF header");
        Assert.Equal("RIFF", Encoding.ASCII.GetString(span[0..4]));
        // The RIFF size leaves out its own tag and size field, 8 bytes together: a file of 1044
        // bytes must say 1036.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(span[8..12]));

        short format = 0, channels = 0, blockAlign = 0, bits = 0;
        int rate = 0, byteRate = 0;
        short[]? samples = null;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            string id = Encoding.ASCII.GetString(span.Slice(at, 4));
            int size = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 4)..]);
            // Checked before the slice, so a size that is too large fails with the chunk's name
            // instead of a range exception.
            Assert.True(at + 8 + size <= bytes.Length, $"chunk '{id}' runs past the end of the file");
            var body = span.Slice(at + 8, size);
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(body[8..]);
                blockAlign = BinaryPrimitives.ReadInt16LittleEndian(body[12..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // Format starts at 0, which here stands for no fmt chunk read yet.
                Assert.True(format != 0, "data chunk before the fmt chunk");
                samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                }
            }
            // RIFF pads a chunk of odd size with one byte that its size does not count: a size of
            // 5 moves on by 8 + 5 + 1 = 14. Without the pad, each later id would be read one byte
            // early.
            at += 8 + size + (size & 1);
        }
        Assert.True(samples is not null, "no data chunk");
        return new WavFile
        {
            Format = format,
            Channels = channels,
            SampleRate = rate,
            ByteRate = byteRate,
            BlockAlign = blockAlign,
            BitsPerSample = bits,
            Samples = samples,
        };
    }
}
