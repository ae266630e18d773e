/*
 * Decodes a PNG file into one flat byte array that tests index by column and row. Load checks the
 * signature, walks the chunks for the header and the compressed data, inflates that data and
 * passes it to Unfilter, which undoes the per-row prediction with Paeth's help. Other bit depths,
 * colour types and interlaced files are refused with InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pairloom.Window.Tests;

/// <summary>
/// A decoded 8-bit RGB or RGBA PNG (what screenshots are), enough to read pixels back in tests.
/// Rows run from the top of the picture.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        _channels = channels;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The colour at column <paramref name="x"/>, row <paramref name="y"/> from the top.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Pixels are packed row by row; alpha, when present, is stored but not returned.
            int at = (y * Width + x) * _channels;
            return (_pixels[at], _pixels[at + 1], _pixels[at + 2]);
        }
    }

    public static PngImage Load(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException($"{path} is not a PNG");
        int width = 0, height = 0, channels = 0;
        // IDAT chunks are pieces of one zlib stream, so they are joined here before inflating.
        using var compressed = new MemoryStream();
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colorType = data[9], interlace = data[12];
                channels = colorType switch { 2 => 3, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0)
                    throw new InvalidDataException($"{path}: only 8-bit RGB/RGBA, non-interlaced PNGs are read here");
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            // Besides its data a chunk has 12 bytes: length, type and CRC. An IHDR of 13 bytes at
            // offset 8 puts the next chunk at 33.
            at += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        // Each row carries one filter byte before its pixels: 540x960 RGB needs 960 * 1621 =
        // 1,556,160 bytes.
        if (raw.Length < height * (stride + 1)) throw new InvalidDataException("PNG image data is truncated");
        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The top row has no row above it, so zeros stand in.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int x = 0; x < stride; x++)
            {
                // Reads from the output row, already decoded up to x, one whole pixel back; the
                // first pixel has no left neighbour and uses 0.
                int left = x >= bpp ? row[x - bpp] : 0;
                int up = above[x];
                int upLeft = x >= bpp ? above[x - bpp] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 becomes 44.
                row[x] = (byte)(line[x] + predictor);
            }
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 12 the
        // estimate is 18, the distances 8, 2 and 6, and the result 20.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
