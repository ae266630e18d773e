using System.Globalization;
using System.Text;
using System.Text.Json;
using Pairloom.Engine;

namespace Pairloom.Content;

/// <summary>
/// One node of a remotely delivered custom level definition: a condition on the level number, pair counts
/// and clock times, and narrower child nodes. A level takes its values from the deepest node reached by
/// following the first matching child at each depth.
/// </summary>
public sealed class CustomLevel
{
    /// <summary>The key of the root node in the remote definition.</summary>
    public const string RootCustomLevelKey = "level";

    /// <summary>Whether building writes its trace lines to the log.</summary>
    public static bool DebugLog = true;

    private const string _objectKey = "count";
    private const string _timeKey = "time";

    private static readonly char[] _separators =
        [',', '/', '?', ';', ':', '"', '!', '@', '#', '$', '%', '^', '&', '*', '(', ')', '{', '}', '[', ']', '|', '\\'];

    /// <summary>Child nodes, in the order of their keys in the JSON object.</summary>
    public List<CustomLevel> subCustomLevels = [];

    public CustomLevelCondition condition;

    /// <summary>Pair counts; may be empty.</summary>
    public int[] ObjectCounts = [];

    /// <summary>Clock times in seconds; may be empty.</summary>
    public int[] ArrayTimes = [];

    private CustomLevel(CustomLevelCondition condition) => this.condition = condition;

    /// <summary>
    /// Builds the node keyed <paramref name="dataKey"/> and its subtree from a parsed JSON value. Below the
    /// root, a node without counts or without times is rejected (null) with its subtree. A list entry that
    /// is not a number makes the whole definition unusable: null, with a warning.
    /// </summary>
    public static CustomLevel? CreateCustomLevelFromJson(string dataKey, JsonElement data)
    {
        _traceLines = 0;
        string? problem = null;
        var node = Build(dataKey, data, ref problem);
        if (problem is null)
            return node;
        Debug.LogWarning($"CustomLevel cannot be used: {problem}; no custom level data is used.");
        return null;
    }

    /// <summary>The node to use for <paramref name="level"/>: the first matching child's choice, else this node.</summary>
    public CustomLevel GetCustomLevel(int level)
    {
        foreach (var child in subCustomLevels)
        {
            if (child.IsCorrectCondition(level))
                return child.GetCustomLevel(level);
        }
        return this;
    }

    /// <summary>The level's pair count from this node's list; -1 when it has none.</summary>
    public int GetObjectCountByLevel(int level) => ReadList(ObjectCounts, level);

    /// <summary>The level's clock time in seconds from this node's list; -1 when it has none.</summary>
    public int GetTimeByLevel(int level) => ReadList(ArrayTimes, level);

    public bool IsCorrectCondition(int level) => condition.IsCorrectCondition(level);

    public override string ToString()
    {
        var text = new StringBuilder(string.Format(CultureInfo.InvariantCulture,
            "{0}, ObjectCount: {1}, Time: {2}, subCustomLevels: {3}",
            condition, ObjectCounts.Length, ArrayTimes.Length, subCustomLevels.Count));
        if (subCustomLevels.Count > 0)
        {
            text.Append("\nsubLevel: (\n");
            foreach (var child in subCustomLevels)
                text.Append(child).Append('\n');
            text.Append("\nendSubLevel)\n");
        }
        return text.ToString();
    }

    private static CustomLevel? Build(string key, JsonElement data, ref string? problem)
    {
        var node = new CustomLevel(CustomLevelCondition_Creator.CreateFrom(key));
        Trace($"CustomLevel Create {key} {node.condition}");

        string countText = "";
        string timeText = "";
        if (data.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in data.EnumerateObject())
            {
                string value = member.Value.GetRawText();
                Trace(string.Format(CultureInfo.InvariantCulture, "CustomLevel {0} : {1}-{2}", key, member.Name, value));
                if (member.Name == _objectKey)
                    countText = value;
                else if (member.Name == _timeKey)
                    timeText = value;
                else
                {
                    var child = Build(member.Name, member.Value, ref problem);
                    if (problem is not null)
                        return null;
                    if (child is not null)
                        node.subCustomLevels.Add(child);
                }
            }
        }

        node.ObjectCounts = ParseList(countText, key, _objectKey, ref problem);
        node.ArrayTimes = ParseList(timeText, key, _timeKey, ref problem);
        if (problem is not null)
            return null;
        Trace($"CustomLevel {key} {_objectKey}: {string.Join(",", node.ObjectCounts)} {_timeKey}: {string.Join(",", node.ArrayTimes)}");

        if (key != RootCustomLevelKey)
        {
            if (node.ObjectCounts.Length == 0)
            {
                Debug.LogWarning("CustomLevel " + key + " rejected because ObjectCount is empty");
                return null;
            }
            if (node.ArrayTimes.Length == 0)
            {
                Debug.LogWarning("CustomLevel " + key + " rejected because ArrayTimes is empty");
                return null;
            }
        }
        Trace("CustomLevel " + key + " isAvailable");
        return node;
    }

    // Any JSON value is accepted: its text without brackets, cut at the separators, each piece a number
    // rounded to the nearest whole one (halves to even).
    private static int[] ParseList(string text, string key, string listKey, ref string? problem)
    {
        if (problem is not null || text.Length == 0)
            return [];
        var pieces = text.Replace("[", "").Replace("]", "")
            .Split(_separators, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var values = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!TryWholeNumber(pieces[i], out values[i]))
            {
                problem = $"'{LogLine.Cut(pieces[i], 60)}' in the {listKey} list of '{LogLine.Cut(key, 60)}' is not a number";
                return [];
            }
        }
        return values;
    }

    private static bool TryWholeNumber(string piece, out int value)
    {
        value = 0;
        if (!decimal.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal number))
            return false;
        decimal whole = Math.Round(number, MidpointRounding.ToEven);
        if (whole < int.MinValue || whole > int.MaxValue)
            return false;
        value = (int)whole;
        return true;
    }

    private int ReadList(int[] list, int level)
    {
        if (list.Length == 0)
            return -1;
        if (list.Length == 1)
            return list[0];
        int position = condition.GetIndexByLevel(level) % list.Length;
        return list[position < 0 ? position + list.Length : position];
    }

    /// <summary>How many trace lines one definition may write; a huge one is summed up instead of copied out.</summary>
    public const int MAX_TRACE_LINES = 200;

    private static int _traceLines;

    private static void Trace(string line)
    {
        if (!DebugLog)
            return;
        _traceLines++;
        if (_traceLines <= MAX_TRACE_LINES)
            Debug.Log(LogLine.Cut(line));
        else if (_traceLines == MAX_TRACE_LINES + 1)
            Debug.Log($"CustomLevel: the definition is large; its further trace lines are not logged.");
    }
}
