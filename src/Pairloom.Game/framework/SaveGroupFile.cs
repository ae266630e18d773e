using System.Text;
using System.Text.Json.Nodes;
using Pairloom.Engine;

namespace Tolvane;

/// <summary>
/// One group file of the save registry: {"_keys": [...], "_values": [...]} as UTF-8, each byte XOR-ed with
/// the device identifier's bytes, so a file reads back only on the device that wrote it.
/// </summary>
internal static class SaveGroupFile
{
    public static byte[] Scramble(byte[] data, string deviceId)
    {
        var key = Encoding.UTF8.GetBytes(deviceId);
        if (key.Length == 0) return (byte[])data.Clone();
        var result = new byte[data.Length];
        for (int i = 0; i < data.Length; i++) result[i] = (byte)(data[i] ^ key[i % key.Length]);
        return result;
    }

    public static string Encode(IReadOnlyList<string> keys, IReadOnlyList<string> values)
    {
        var keyArray = new JsonArray();
        var valueArray = new JsonArray();
        foreach (var k in keys) keyArray.Add(k);
        foreach (var v in values) valueArray.Add(v);
        return new JsonObject { ["_keys"] = keyArray, ["_values"] = valueArray }.ToJsonString();
    }

    /// <summary>Key → record text; throws on text that is not such an object.</summary>
    public static Dictionary<string, string> Decode(string text)
    {
        var map = new Dictionary<string, string>();
        var root = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("the file is not a JSON object");
        if (root["_keys"] is not JsonArray keys || root["_values"] is not JsonArray values)
            return map; // "{}": nothing saved yet
        for (int i = 0; i < keys.Count && i < values.Count; i++)
        {
            var k = keys[i]?.GetValue<string>();
            if (k != null) map[k] = values[i]?.GetValue<string>() ?? "";
        }
        return map;
    }

    /// <summary>Writes through a temporary file moved into place, so a kill mid-write never leaves half a file.</summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    public static string DataFolderPath(string name) => Application.PersistentDataPath + "/" + name;
}
