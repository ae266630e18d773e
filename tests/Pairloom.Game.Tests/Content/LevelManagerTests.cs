using Pairloom.Config;
using Pairloom.Content;
using Pairloom.Engine;

namespace Pairloom.Game.Tests.Content;

/// <summary>Pair counts, clock times, butterflies and special packs by level number.</summary>
public sealed class LevelManagerTests : IDisposable
{
    // A fresh host puts the remote values and the once-per-run definition back to a new start.
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 600, 1)]
    [InlineData(1, 600, 1)]
    [InlineData(2, 15, 360)]
    [InlineData(9, 30, 515)]
    [InlineData(10, 45, 620)]   // last entry of the table
    [InlineData(11, 42, 260)]   // n = 10: first of the middle rules, divisible by 5
    [InlineData(12, 63, 315)]   // n = 11: odd
    [InlineData(13, 40, 550)]   // n = 12: by 6 before 4 and 3
    [InlineData(15, 50, 360)]   // n = 14: by 7
    [InlineData(17, 39, 700)]   // n = 16: by 8 before 4
    [InlineData(19, 30, 685)]   // n = 18: by 9 before 6 and 3
    [InlineData(21, 42, 319)]   // n = 20: by 5 before 4
    [InlineData(23, 58, 444)]   // n = 22: even
    [InlineData(25, 39, 480)]   // n = 24: the "n + 1 by 25" rule is not used below 50; the time table wraps
    [InlineData(26, 42, 360)]
    [InlineData(34, 51, 620)]   // n = 33: by 3
    [InlineData(45, 45, 319)]   // n = 44: by 4
    [InlineData(48, 63, 470)]   // n = 47: odd
    [InlineData(50, 50, 360)]   // n = 49: last of the middle rules, by 7
    [InlineData(51, 65, 430)]   // n = 50: first of the late rules, by 5
    [InlineData(52, 73, 370)]   // n = 51: by 3
    [InlineData(54, 63, 420)]   // n = 53: odd
    [InlineData(55, 52, 370)]   // n = 54: by 9
    [InlineData(57, 61, 515)]   // n = 56: by 8 before 7
    [InlineData(59, 81, 260)]   // n = 58: even
    [InlineData(67, 63, 685)]   // n = 66: by 6
    [InlineData(69, 67, 319)]   // n = 68: by 4
    [InlineData(71, 72, 444)]   // n = 70: by 7 before 5
    [InlineData(73, 52, 480)]   // n = 72: by 9 before 8, 6, 4 and 3
    [InlineData(75, 90, 430)]   // n = 74: n + 1 by 25
    [InlineData(100, 90, 370)]  // n = 99: n + 1 by 25 before 9
    [InlineData(101, 65, 390)]
    public void Without_remote_data_the_built_in_rules_decide(int level, int pairs, float time)
    {
        Assert.Equal(pairs, LevelManager.GetObjectCountByLevel(level));
        Assert.Equal(time, LevelManager.GetTimeByLevel(level));
        Assert.False(LevelManager.HasButterflyOnLevel(level));
        Assert.Equal(LevelManager.NO_SPECIAL_PACK, LevelManager.GetSpecialPackIndex(level));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(8, true)]
    [InlineData(11, true)]
    [InlineData(14, true)]
    [InlineData(17, true)]
    [InlineData(20, false)]  // divisible by 10
    [InlineData(23, true)]
    public void Butterflies_follow_the_remote_schedule_but_never_on_tenth_levels(int level, bool butterflies)
    {
        RemoteConfigMgr.customLevel = """{ "butterfly": { "start_on_level": 5, "level_distant": 3 } }""";

        Assert.Equal(butterflies, LevelManager.HasButterflyOnLevel(level));
    }

    [Fact]
    public void A_definition_with_counts_only_overrides_the_count_and_leaves_the_time()
    {
        RemoteConfigMgr.customLevel = """{ "level": { "count": [33] } }""";

        Assert.Equal(33, LevelManager.GetObjectCountByLevel(7));
        Assert.Equal(370, LevelManager.GetTimeByLevel(7));
        Assert.Equal(600, LevelManager.GetObjectCountByLevel(1));
    }

    [Fact]
    public void Remote_counts_stop_at_the_pair_limit_which_only_the_bench_raises_for_one_host()
    {
        RemoteConfigMgr.customLevel = """{ "level": { "count": [750] } }""";
        Assert.Equal(LevelManager.MAX_REMOTE_PAIRS, LevelManager.GetObjectCountByLevel(2));

        LevelManager.PairLimit = 750;
        Assert.Equal(750, LevelManager.GetObjectCountByLevel(2));

        using var next = new HeadlessHost();
        Assert.Equal(LevelManager.MAX_REMOTE_PAIRS, LevelManager.PairLimit);
    }

    [Fact]
    public void Counts_and_times_of_zero_or_less_fall_back_each_on_its_own()
    {
        RemoteConfigMgr.customLevel = """{ "level": { "count": [0, -4], "time": [250] } }""";

        Assert.Equal(15, LevelManager.GetObjectCountByLevel(2));
        Assert.Equal(250, LevelManager.GetTimeByLevel(2));
    }

    [Theory]
    [InlineData("""{ "level": { "count": [33], "time": [200] }""", "not valid JSON (line 1")]
    [InlineData("""[1, 2]""", "must be a JSON object")]
    [InlineData("""{ "butterfly": { "start_on_level": 5, "level_distant": 3 }, "level": { "count": ["many"], "time": [200] } }""", "'many' in the count list of 'level'")]
    public void A_definition_that_cannot_be_used_leaves_every_level_on_the_defaults(string definition, string warning)
    {
        Debug.ClearHistory();
        RemoteConfigMgr.customLevel = definition;

        Assert.Equal(15, LevelManager.GetObjectCountByLevel(2));
        Assert.Equal(360, LevelManager.GetTimeByLevel(2));
        Assert.False(LevelManager.HasButterflyOnLevel(5));
        Assert.Equal((0, 0), (LevelManager.ButterflyOnLevel, LevelManager.ButterflyLevelDistant));
        Assert.Null(LevelManager.CustomLevelData);
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message.Contains(warning));
    }

    [Fact]
    public void The_definition_is_read_once_at_the_first_question_that_needs_it()
    {
        // The tutorial level does not look at the definition; level 2 does, and fixes it for the run.
        Assert.Equal(600, LevelManager.GetObjectCountByLevel(1));
        Assert.False(LevelManager.CustomLevelDataLoaded);
        RemoteConfigMgr.customLevel = """{ "level": { "count": [33], "time": [200] } }""";
        Assert.Equal(33, LevelManager.GetObjectCountByLevel(2));

        RemoteConfigMgr.customLevel = """{ "level": { "count": [44], "time": [100] } }""";
        Assert.Equal(33, LevelManager.GetObjectCountByLevel(3));
        Assert.Equal(200, LevelManager.GetTimeByLevel(3));
    }

    [Theory]
    [InlineData("5|5", "-1|-1", new[] { 4, 5, 6, 10, 15, 20, 25, 60 }, new[] { -1, 3, -1, 1, 2, 4, 3, 3 })]
    [InlineData("5|5", "10|10", new[] { 5, 10, 15, 20 }, new[] { 3, 0, 2, 0 })]
    [InlineData("-1|-1", "10|10", new[] { 9, 10, 20, 25 }, new[] { -1, 0, 0, -1 })]
    [InlineData("1|5", "1|1", new[] { 1, 6, 11 }, new[] { -1, -1, -1 })]  // a start below 2 turns a schedule off
    [InlineData("5|0", "5|-2", new[] { 5, 7 }, new[] { -1, -1 })]          // so does a distance of 0 or less
    [InlineData("5", "x|3", new[] { 5, 10 }, new[] { -1, -1 })]
    public void Special_and_egg_schedules_pick_the_pack(string special, string egg, int[] levels, int[] packs)
    {
        RemoteConfigMgr.specialLevel = special;
        RemoteConfigMgr.eggLevel = egg;

        Assert.Equal(packs, levels.Select(LevelManager.GetSpecialPackIndex).ToArray());
    }
}
