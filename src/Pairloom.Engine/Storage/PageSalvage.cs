using System.Buffers.Binary;
using System.Text;

namespace Pairloom.Engine;

/// <summary>
/// Reads key-value rows straight from the pages of a damaged SQLite file, for when the table's tree can no
/// longer be walked (its root page is gone, say). The store's table keeps its rows in the leaf pages of an
/// index-shaped tree; each cell there is one record of (key text, value). Pages on the free list are
/// skipped, as they hold rows that were since moved or deleted.
/// </summary>
internal static class PageSalvage
{
    private const byte LEAF_INDEX_PAGE = 0x0A;
    private const int FILE_HEADER = 100;

    /// <summary>Adds to <paramref name="into"/> every (text key, int or text value) row found, unless the key is already there.</summary>
    public static void ReadRows(byte[] file, IDictionary<string, object> into)
    {
        if (file.Length < FILE_HEADER || !file.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8))
            return;
        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16));
        if (pageSize == 1) pageSize = 65536;
        if (pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
            return;
        int usable = pageSize - file[20];
        int pages = file.Length / pageSize;
        var free = FreePages(file, pageSize, pages);
        for (int page = 1; page <= pages; page++)
        {
            if (free.Contains(page)) continue;
            try { ReadLeaf(file, page, pageSize, usable, into); }
            catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException or ArgumentException or DecoderFallbackException)
            {
                // A page whose bytes do not add up is skipped; the others may still be whole.
            }
        }
    }

    private static HashSet<int> FreePages(byte[] file, int pageSize, int pages)
    {
        var free = new HashSet<int>();
        int trunk = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(32));
        while (trunk > 0 && trunk <= pages && free.Add(trunk))
        {
            var at = file.AsSpan((trunk - 1) * pageSize, pageSize);
            int count = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(at[4..]), (uint)(pageSize / 4 - 2));
            for (int i = 0; i < count; i++)
                free.Add((int)BinaryPrimitives.ReadUInt32BigEndian(at[(8 + 4 * i)..]));
            trunk = (int)BinaryPrimitives.ReadUInt32BigEndian(at);
        }
        return free;
    }

    private static void ReadLeaf(byte[] file, int page, int pageSize, int usable, IDictionary<string, object> into)
    {
        int start = (page - 1) * pageSize;
        int header = start + (page == 1 ? FILE_HEADER : 0);
        if (file[header] != LEAF_INDEX_PAGE) return;
        int cells = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(header + 3));
        for (int c = 0; c < cells; c++)
        {
            int cell = start + BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(header + 8 + 2 * c));
            long payloadSize = Varint(file, ref cell);
            byte[] payload = Payload(file, cell, payloadSize, pageSize, usable);
            if (Record(payload) is ({ } key, { } value))
                into.TryAdd(key, value);
        }
    }

    // The part of a payload too big for its page continues on a chain of overflow pages.
    private static byte[] Payload(byte[] file, int at, long size, int pageSize, int usable)
    {
        if (size <= 0 || size > 64 * 1024 * 1024) throw new ArgumentException("implausible payload size");
        int maxLocal = (usable - 12) * 64 / 255 - 23;
        int minLocal = (usable - 12) * 32 / 255 - 23;
        int local = size <= maxLocal ? (int)size : (int)(minLocal + (size - minLocal) % (usable - 4));
        if (local > maxLocal) local = minLocal;
        var payload = new byte[size];
        Array.Copy(file, at, payload, 0, local);
        int copied = local;
        int next = copied < size ? (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + local)) : 0;
        var seen = new HashSet<int>();
        while (copied < size)
        {
            if (next <= 0 || !seen.Add(next)) throw new ArgumentException("broken overflow chain");
            int page = (next - 1) * pageSize;
            int chunk = (int)Math.Min(usable - 4, size - copied);
            Array.Copy(file, page + 4, payload, copied, chunk);
            copied += chunk;
            next = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(page));
        }
        return payload;
    }

    // A record of exactly two columns: a text key, then an integer or a text value.
    private static (string?, object?) Record(byte[] payload)
    {
        int at = 0;
        long headerSize = Varint(payload, ref at);
        if (headerSize < 2 || headerSize > payload.Length) return (null, null);
        var types = new List<long>();
        while (at < headerSize) types.Add(Varint(payload, ref at));
        if (types.Count != 2 || types[0] < 13 || types[0] % 2 == 0) return (null, null);
        int body = (int)headerSize;
        int keyLength = (int)(types[0] - 13) / 2;
        string key = Strict.GetString(payload, body, keyLength);
        body += keyLength;
        long type = types[1];
        object? value = type switch
        {
            8 => 0,
            9 => 1,
            >= 1 and <= 6 => Integer(payload, body, type),
            >= 13 when type % 2 == 1 => Strict.GetString(payload, body, (int)(type - 13) / 2),
            _ => null,
        };
        return (key, value);
    }

    private static object? Integer(byte[] data, int at, long type)
    {
        int bytes = type switch { 5 => 6, 6 => 8, _ => (int)type };
        long value = (sbyte)data[at];
        for (int i = 1; i < bytes; i++) value = (value << 8) | data[at + i];
        return value is >= int.MinValue and <= int.MaxValue ? (int)value : null;
    }

    private static long Varint(byte[] data, ref int at)
    {
        long value = 0;
        for (int i = 0; i < 9; i++)
        {
            byte b = data[at++];
            if (i == 8) return (value << 8) | b;
            value = (value << 7) | (long)(b & 0x7F);
            if ((b & 0x80) == 0) return value;
        }
        return value;
    }

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
