using System.Globalization;
using System.Text.Json;
using Pairloom.Config;
using Pairloom.Engine;

namespace Pairloom.Content;

/// <summary>
/// The parameters of a level by its shown number (the stored counter + 1): pair count, starting clock
/// time, butterflies, and its special or egg pack. Built-in rules, overridden for chosen levels by the
/// remote custom level definition, which is read once, at the first question that needs it.
/// </summary>
public static class LevelManager
{
    // The tutorial level is laid out by the tutorial; these only feed the catalogue start index on its clear.
    private const int TUTORIAL_OBJECT_COUNT = 600;
    private const float TUTORIAL_TIME = 1;

    private const string BUTTERFLY_KEY = "butterfly";
    private const string BUTTERFLY_START_KEY = "start_on_level";
    private const string BUTTERFLY_DISTANCE_KEY = "level_distant";

    /// <summary>The pack index of an egg level, in the catalogue's special pack list.</summary>
    public const int EGG_PACK_INDEX = 0;

    /// <summary>What <see cref="GetSpecialPackIndex"/> returns for a level without a special pack.</summary>
    public const int NO_SPECIAL_PACK = -1;

    private static readonly float[] timeArray =
        [480, 360, 430, 370, 390, 420, 370, 360, 515, 620, 260, 315, 550, 340, 360, 315, 700, 436, 685, 800, 319, 555, 444, 470];

    private static readonly int[] _objectCountTable = [0, 15, 21, 18, 18, 24, 27, 30, 30, 45];

    /// <summary>The most pairs a remote definition may give a level: more would not fit the play area.</summary>
    public const int MAX_REMOTE_PAIRS = 120;

    /// <summary>
    /// The most pairs a remote definition may give a level in this run: <see cref="MAX_REMOTE_PAIRS"/> for players;
    /// the bench raises it to measure larger piles than a player ever meets. Reset with every host.
    /// </summary>
    public static int PairLimit { get; set; } = MAX_REMOTE_PAIRS;

    /// <summary>The longest clock a remote definition may give a level, in seconds.</summary>
    public const int MAX_REMOTE_TIME = 3600;

    // Each odd remote value is reported once a run, not at every question about its level.
    private static readonly HashSet<(string List, int Level)> _reported = new();

    private static readonly int[] _specialPackSequence = [3, 1, 2, 4, 3, 1, 4, 3, 2, 1, 4];

    private static int _butterflyOnLevel;
    private static int _butterflyLevelDistant;

    // A new host is a fresh start of the game, which reads the remote definition again.
    static LevelManager() => EngineRuntime.Resetting += () =>
    {
        CustomLevelData = null;
        CustomLevelDataLoaded = false;
        lock (_reported)
            _reported.Clear();
        _butterflyOnLevel = 0;
        _butterflyLevelDistant = 0;
        PairLimit = MAX_REMOTE_PAIRS;
    };

    /// <summary>The root of the remote custom level definition; null when there is none or it cannot be used.</summary>
    public static CustomLevel? CustomLevelData { get; private set; }

    /// <summary>Whether the remote definition has been looked at in this run; it never is again.</summary>
    public static bool CustomLevelDataLoaded { get; private set; }

    /// <summary>The first level that can have butterflies; 0 or less means never.</summary>
    public static int ButterflyOnLevel => _butterflyOnLevel;

    /// <summary>The distance in levels between butterfly levels; 0 or less means never.</summary>
    public static int ButterflyLevelDistant => _butterflyLevelDistant;

    /// <summary>How many pairs the level pours: the custom definition's count when it gives one above 0, else the built-in rules.</summary>
    public static int GetObjectCountByLevel(int level)
    {
        if (level < 2)
            return TUTORIAL_OBJECT_COUNT;
        LoadLevelDataIfNeed();
        if (CustomLevelData is not null)
        {
            int custom = CustomLevelData.GetCustomLevel(level).GetObjectCountByLevel(level);
            if (Bounded("count", level, custom, PairLimit, "pairs") is int pairs)
                return pairs;
        }
        return DefaultObjectCount(level - 1);
    }

    /// <summary>The clock's starting time in seconds: the custom definition's when above 0, else the built-in table.</summary>
    public static float GetTimeByLevel(int level)
    {
        if (level < 2)
            return TUTORIAL_TIME;
        LoadLevelDataIfNeed();
        if (CustomLevelData is not null)
        {
            int custom = CustomLevelData.GetCustomLevel(level).GetTimeByLevel(level);
            if (Bounded("time", level, custom, MAX_REMOTE_TIME, "s") is int seconds)
                return seconds;
        }
        return timeArray[(level - 1) % timeArray.Length];
    }

    /// <summary>Whether the level's pile includes butterflies; never on the tutorial or a level divisible by 10.</summary>
    public static bool HasButterflyOnLevel(int level)
    {
        if (level <= 1 || level % 10 == 0)
            return false;
        LoadLevelDataIfNeed();
        if (_butterflyOnLevel <= 0 || _butterflyLevelDistant <= 0)
            return false;
        return level >= _butterflyOnLevel && (level - _butterflyOnLevel) % _butterflyLevelDistant == 0;
    }

    /// <summary>
    /// The position in the catalogue's special pack list of the pack the level uses, from the remote
    /// "SpecialLevel" and "EggLevel" schedules: an egg level takes <see cref="EGG_PACK_INDEX"/>, a special
    /// level its turn in a fixed rotation (up to 4), any other level <see cref="NO_SPECIAL_PACK"/>. The caller
    /// picks the pack and checks that its list is long enough.
    /// </summary>
    public static int GetSpecialPackIndex(int level)
    {
        if (level < 2)
            return NO_SPECIAL_PACK;
        int pack = NO_SPECIAL_PACK;
        if (IsScheduled(level, RemoteConfigMgr.specialLevel_Start, RemoteConfigMgr.specialLevel_Distant))
        {
            int turn = (level - RemoteConfigMgr.specialLevel_Start) / RemoteConfigMgr.specialLevel_Distant;
            pack = _specialPackSequence[turn % _specialPackSequence.Length];
        }
        if (IsScheduled(level, RemoteConfigMgr.eggLevel_Start, RemoteConfigMgr.eggLevel_Distant))
            pack = EGG_PACK_INDEX;
        return pack;
    }

    // A remote value of 0 or less gives way to the default (a missing list reads -1); one above the
    // largest the game can play is held there. Either is reported once, as it came from outside.
    private static int? Bounded(string list, int level, int value, int max, string unit)
    {
        if (value == -1)
            return null;
        if (value >= 1 && value <= max)
            return value;
        bool first;
        lock (_reported)
            first = _reported.Add((list, level));
        if (value < 1)
        {
            if (first)
                Debug.LogWarning($"CustomLevel gives level {level} {value} {unit}; the default is used.");
            return null;
        }
        if (first)
            Debug.LogWarning($"CustomLevel gives level {level} {value} {unit}; held at {max}, the most a level can have.");
        return max;
    }

    private static bool IsScheduled(int level, int start, int distance) =>
        start >= 2 && distance > 0 && level >= start && (level - start) % distance == 0;

    private static int DefaultObjectCount(int n)
    {
        if (n < _objectCountTable.Length)
            return _objectCountTable[n];
        if (n < 50)
        {
            if (n % 9 == 0) return 30;
            if (n % 8 == 0) return 39;
            if (n % 7 == 0) return 50;
            if (n % 6 == 0) return 40;
            if (n % 5 == 0) return 42;
            if (n % 4 == 0) return 45;
            if (n % 3 == 0) return 51;
            return n % 2 == 1 ? 63 : 58;
        }
        if ((n + 1L) % 25 == 0) return 90;
        if (n % 9 == 0) return 52;
        if (n % 8 == 0) return 61;
        if (n % 7 == 0) return 72;
        if (n % 6 == 0) return 63;
        if (n % 5 == 0) return 65;
        if (n % 4 == 0) return 67;
        if (n % 3 == 0) return 73;
        return n % 2 == 1 ? 63 : 81;
    }

    // The flag is set before the parameter is read: whatever it holds at the first call (the empty default,
    // if the fetch has not ended yet) serves the whole run.
    private static void LoadLevelDataIfNeed()
    {
        if (CustomLevelDataLoaded)
            return;
        CustomLevelDataLoaded = true;
        CustomLevelData = null;

        string text = RemoteConfigMgr.customLevel;
        if (string.IsNullOrEmpty(text))
            return;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            // The reader's message ends with its own zero-based position, given here counted from 1.
            int cut = e.Message.IndexOf(" LineNumber:", StringComparison.Ordinal);
            string reason = (cut >= 0 ? e.Message[..cut] : e.Message).TrimEnd('.', ' ');
            Debug.LogWarning($"CustomLevel cannot be used: it is not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}): {reason}; every level takes the default rules.");
            return;
        }
        using (document)
            Load(document.RootElement);
    }

    private static void Load(JsonElement root)
    {
        if (root.ValueKind == JsonValueKind.Null || (root.ValueKind == JsonValueKind.Object && !root.EnumerateObject().Any()))
            return;
        if (root.ValueKind != JsonValueKind.Object)
        {
            Debug.LogWarning($"CustomLevel cannot be used: it must be a JSON object, not {root.ValueKind.ToString().ToLowerInvariant()}; every level takes the default rules.");
            return;
        }

        _butterflyOnLevel = ReadButterfly(root, BUTTERFLY_START_KEY);
        _butterflyLevelDistant = ReadButterfly(root, BUTTERFLY_DISTANCE_KEY);

        foreach (var member in root.EnumerateObject())
        {
            if (member.Name != CustomLevel.RootCustomLevelKey)
                continue;
            CustomLevelData = CustomLevel.CreateCustomLevelFromJson(member.Name, member.Value);
            if (CustomLevelData is null)
            {
                // An unusable definition is not used at all, its butterfly schedule included.
                _butterflyOnLevel = 0;
                _butterflyLevelDistant = 0;
                return;
            }
            Debug.Log(LogLine.Cut(CustomLevelData.ToString(), 2000));
        }
    }

    private static int ReadButterfly(JsonElement root, string key)
    {
        if (!root.TryGetProperty(BUTTERFLY_KEY, out var butterfly) || butterfly.ValueKind != JsonValueKind.Object
            || !butterfly.TryGetProperty(key, out var value))
            return 0;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
            return number;
        if (value.ValueKind == JsonValueKind.String
            && int.TryParse(value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out number))
            return number;
        Debug.LogWarning($"CustomLevel: {BUTTERFLY_KEY} {key} is {value.GetRawText()}, not a whole number; it reads 0 (no butterflies).");
        return 0;
    }
}
