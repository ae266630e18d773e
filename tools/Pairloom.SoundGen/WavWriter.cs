/*
 * Builds the whole file in one array sized up front: a fixed 44-byte header, then the samples in
 * order, with every number little-endian whatever the machine.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pairloom.Tools.SoundGen;

/// <summary>Encodes 16-bit mono PCM as a canonical RIFF/WAVE file.</summary>
public static class WavWriter
{
    private const int HEADER_BYTES = 44;
    private const short PCM_FORMAT = 1;
    private const short CHANNELS = 1;
    private const short BITS_PER_SAMPLE = 16;

    /// <summary>The complete file bytes for the given samples at <see cref="Audio.SAMPLE_RATE"/>.</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples)
    {
        int dataBytes = samples.Length * sizeof(short);
        var bytes = new byte[HEADER_BYTES + dataBytes];
        var span = bytes.AsSpan();

        Encoding.ASCII.GetBytes("RIFF", span[0..4]);
        // This size leaves out the 8 bytes of the RIFF tag and the size field itself: 3 samples
        // make a 50-byte file and store 42.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HEADER_BYTES - 8 + dataBytes);
        Encoding.ASCII.GetBytes("WAVE", span[8..12]);

        Encoding.ASCII.GetBytes("fmt ", span[12..16]);
        // Counts the format fields at offsets 20 to 35, so adding one means raising this,
        // HEADER_BYTES and the data chunk's offsets together.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PCM_FORMAT);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], CHANNELS);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Audio.SAMPLE_RATE);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Audio.SAMPLE_RATE * CHANNELS * BITS_PER_SAMPLE / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], CHANNELS * BITS_PER_SAMPLE / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BITS_PER_SAMPLE);

        Encoding.ASCII.GetBytes("data", span[36..40]);
        // Counts bytes, not samples; empty input stores 0 and yields just the header.
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HEADER_BYTES + i * 2)..], samples[i]);
        }
        return bytes;
    }
}
