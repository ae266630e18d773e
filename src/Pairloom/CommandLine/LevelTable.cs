using System.Globalization;
using System.Text;
using System.Text.Json;
using Pairloom.Config;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Services.Cloud;

namespace Pairloom.App.CommandLine;

/// <summary>The level parameters the game starts with, level by level, for the operator.</summary>
public static class LevelTable
{
    /// <summary>One level's parameters; <see cref="Pack"/> is -1 when the level has no special or egg pack.</summary>
    public readonly record struct Row(int Level, int Pairs, float Time, bool Butterflies, int Pack)
    {
        /// <summary>The first level is the tutorial's fixed layout, whatever the level parameters answer for it.</summary>
        public bool IsTutorial => Level == 1;
    }

    /// <summary>
    /// Computes levels <paramref name="from"/> to <paramref name="to"/> from a fresh start, with the remote
    /// configuration file applied as a successful fetch and activation would (the built-in defaults when
    /// <paramref name="remoteConfigPath"/> is null). Every warning the game logs meanwhile (a file that is not
    /// JSON, a custom level definition that cannot be used) is added to <paramref name="warnings"/>.
    /// </summary>
    public static List<Row> Compute(int from, int to, string? remoteConfigPath, ICollection<string> warnings)
    {
        void Collect(LogEntry entry)
        {
            if (entry.Level < LogLevel.Warning)
                return;
            lock (warnings)
                warnings.Add(entry.Message);
        }

        Debug.MessageLogged += Collect;
        try
        {
            // The game's statics as a new process has them; nothing of an earlier run is kept.
            EngineRuntime.Reset();
            if (remoteConfigPath is not null)
                RemoteConfigMgr.LoadNow(new CloudRemoteConfig(remoteConfigPath, activatedPath: null));
            var rows = new List<Row>();
            for (long level = from; level <= to; level++)
            {
                int l = (int)level;
                rows.Add(new Row(l, LevelManager.GetObjectCountByLevel(l), LevelManager.GetTimeByLevel(l),
                    LevelManager.HasButterflyOnLevel(l), LevelManager.GetSpecialPackIndex(l)));
            }
            return rows;
        }
        finally
        {
            Debug.MessageLogged -= Collect;
        }
    }

    /// <summary>One JSON array of objects with the keys level, pairs, time, butterflies and pack; the tutorial's adds "tutorial": true.</summary>
    public static void WriteJson(IEnumerable<Row> rows, TextWriter output)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartArray();
            foreach (var row in rows)
            {
                writer.WriteStartObject();
                writer.WriteNumber("level", row.Level);
                writer.WriteNumber("pairs", row.Pairs);
                writer.WriteNumber("time", row.Time);
                writer.WriteBoolean("butterflies", row.Butterflies);
                writer.WriteNumber("pack", row.Pack);
                if (row.IsTutorial) writer.WriteBoolean("tutorial", true);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        }
        output.WriteLine(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    /// <summary>A table with a header line, every column right-aligned to its widest cell.</summary>
    public static void WriteText(IReadOnlyList<Row> rows, TextWriter output)
    {
        bool notes = rows.Any(r => r.IsTutorial);
        string[] header = notes ? ["level", "pairs", "time", "butterflies", "pack", "note"] : ["level", "pairs", "time", "butterflies", "pack"];
        var cells = rows.Select(r => new[]
        {
            r.Level.ToString(CultureInfo.InvariantCulture),
            r.Pairs.ToString(CultureInfo.InvariantCulture),
            r.Time.ToString("0.###", CultureInfo.InvariantCulture),
            r.Butterflies ? "yes" : "no",
            r.Pack.ToString(CultureInfo.InvariantCulture),
            r.IsTutorial ? "tutorial: a fixed layout, no clock" : "",
        }.Take(header.Length).ToArray()).ToList();
        var widths = header.Select((h, i) => cells.Select(c => c[i].Length).Append(h.Length).Max()).ToArray();
        output.WriteLine(Line(header, widths));
        foreach (var row in cells)
            output.WriteLine(Line(row, widths));
    }

    // A note is free text: left-aligned, never padded.
    private static string Line(string[] cells, int[] widths) =>
        string.Join("  ", cells.Select((c, i) => i == 5 ? c : c.PadLeft(widths[i]))).TrimEnd();
}
