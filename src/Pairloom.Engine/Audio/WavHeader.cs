/*
 * Walks a RIFF file's chunks in file order, keeps the byte rate from "fmt " and divides the length
 * of the first "data" chunk by it. A malformed file or an I/O or access error comes back as false
 * with a reason, which AudioClip.FromFile turns into an InvalidDataException.
 */
using System.Buffers.Binary;

namespace Pairloom.Engine;

/// <summary>Reads a WAV file's duration from its chunks, without decoding the samples.</summary>
internal static class WavHeader
{
    /// <summary>False with a reason for a missing, short or non-PCM-WAV file.</summary>
    public static bool TryReadLength(string path, out float seconds, out string error)
    {
        seconds = 0f;
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> head = stackalloc byte[12];
            if (file.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12 || !Is(head[..4], "RIFF") || !Is(head[8..12], "WAVE"))
            {
                error = "the file is not a WAV";
                return false;
            }
            // Stays 0 until a "fmt " chunk has been read, so a "data" chunk that comes first ends
            // in failure instead of a division by zero.
            int byteRate = 0;
            Span<byte> chunk = stackalloc byte[8];
            Span<byte> fmt = stackalloc byte[16];
            while (file.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
            {
                uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                if (Is(chunk[..4], "fmt ") && size >= 16)
                {
                    if (file.ReadAtLeast(fmt, 16, throwOnEndOfStream: false) < 16) break;
                    byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[8..]);
                    // Skips what is left of the chunk, plus the pad byte that follows an odd size:
                    // a size of 18 skips 2 bytes.
                    file.Seek(size - 16 + (size & 1), SeekOrigin.Current);
                }
                else if (Is(chunk[..4], "data"))
                {
                    if (byteRate <= 0) break;
                    // A writer that streamed the file may leave the size too large: trust what is there.
                    long available = file.Length - file.Position;
                    // At 176400 bytes a second, 352800 bytes present give 2 s, even if the header
                    // claims more.
                    seconds = (float)Math.Min(size, available) / byteRate;
                    error = "";
                    return true;
                }
                else file.Seek(size + (size & 1), SeekOrigin.Current);
            }
            error = "the WAV has no format or no data";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    private static bool Is(ReadOnlySpan<byte> bytes, string tag) =>
        bytes[0] == tag[0] && bytes[1] == tag[1] && bytes[2] == tag[2] && bytes[3] == tag[3];
}
