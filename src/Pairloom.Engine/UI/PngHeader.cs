using System.Buffers.Binary;

namespace Pairloom.Engine.UI;

/// <summary>Reads a PNG's pixel size from its header, without decoding it (and without a graphics device).</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>False with a reason for a missing, short or non-PNG file.</summary>
    public static bool TryRead(string path, out int width, out int height, out string error)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
            {
                error = "the file is too short to be a PNG";
                return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
        // Signature (8), then the IHDR chunk: length (4), type (4), width (4), height (4), big-endian.
        if (!head[..8].SequenceEqual(Signature) || head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R')
        {
            error = "the file is not a PNG";
            return false;
        }
        width = (int)BinaryPrimitives.ReadUInt32BigEndian(head[16..]);
        height = (int)BinaryPrimitives.ReadUInt32BigEndian(head[20..]);
        if (width <= 0 || height <= 0)
        {
            error = "the PNG has no pixels";
            return false;
        }
        error = "";
        return true;
    }
}
