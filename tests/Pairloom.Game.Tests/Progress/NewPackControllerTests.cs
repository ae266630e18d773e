/*
 * Checks how cleared levels turn into unlocked packs, how players without a stored pack count are
 * given one, and how long a new pack is kept apart. The state lives in PlayerPrefs, mainly the
 * "totalPack" count, which also serves as the index of the next pack in packNames. ClearLevel
 * plays the part of the callers: it raises the progress, compares it with the current threshold,
 * then resets it, raises the count and records the unlock level, in that order. The long run over
 * 820 levels drives that path from an empty store until no pack is left.
 */
using Pairloom.Engine;
using Pairloom.Progress;

namespace Pairloom.Game.Tests.Progress;

public class NewPackControllerTests : IDisposable
{
    /// <summary>
    /// Pack24 comes before Pack23. The list is ordered by unlock, so a position must not be worked
    /// out from the number in a name.
    /// </summary>
    private const string UNLOCK_ORDER =
        "Pack01 Pack02 Pack03 Pack04 Pack05 Pack06 Pack07 Pack08 Pack09 Pack10 Pack11 Pack12 Pack13 Pack14 " +
        "Pack15 Pack16 Pack17 Pack18 Pack19 Pack20 Pack21 Pack22 Pack24 Pack23 Pack25 Pack26 Pack27 Pack28 " +
        "Pack29 Pack30 Pack31 Pack32 Pack33 Pack34 Pack35 Pack36 Pack37 Pack38 Pack39 Pack40 Pack41 Pack42 " +
        "Pack43 Pack44 Pack45 Pack46 Pack47 Pack48 Pack49 Pack50 Pack51";

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>What the level end and the pack-progress screen do after each cleared level.</summary>
    private static string? ClearLevel(int levelCounter)
    {
        // Null stands for "no pack from this level", whether the list is used up or the progress
        // is still too short. Leaving here also keeps the progress at 0 once the last pack is out.
        if (!NewPackController.HasPackToUnlock()) return null;
        NewPackController.IncreaseLevelProgressUnlockPack();
        // The threshold depends on the number of packs unlocked, so it has to be read before the
        // count goes up; afterwards it would be the next pack's.
        if (NewPackController.GetLevelProgressUnlockPack() < NewPackController.LevelsToUnlockNewPack()) return null;
        NewPackController.ResetLevelProgressUnlockPack();
        NewPackController.IncreaseTotalPackUnlocked();
        NewPackController.OnPackUnlock(levelCounter);
        // The count has just been raised, so the pack gained sits at count - 1: the first unlock
        // makes it 1 and returns index 0.
        return NewPackController.packNames[NewPackController.GetTotalPackUnlocked() - 1];
    }

    /// <summary>
    /// The rows sit on the edges of the steps: 3 and 19 are both ends of the ten-level stretch, and
    /// 20 is the first count that needs twenty.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    [InlineData(3, 10)]
    [InlineData(19, 10)]
    [InlineData(20, 20)]
    [InlineData(50, 20)]
    public void The_next_pack_needs_more_levels_as_packs_pile_up(int unlocked, int levels)
    {
        PlayerPrefs.SetInt("totalPack", unlocked);
        Assert.Equal(levels, NewPackController.LevelsToUnlockNewPack());
    }

    [Fact]
    public void The_list_holds_51_packs_in_unlock_order()
    {
        Assert.Equal(UNLOCK_ORDER.Split(' '), NewPackController.packNames);
    }

    [Fact]
    public void A_new_player_unlocks_every_pack_in_list_order_on_schedule()
    {
        var events = RecordingAnalytic.Attach();
        var unlockedAt = new List<(string Pack, int Cleared)>();
        // The first three packs take 2 + 3 + 5 = 10 levels, the next 17 take 170 and the last 31
        // take 620, so the list ends at level 800. The 20 further levels show that nothing more is
        // unlocked.
        for (int cleared = 1; cleared <= 820; cleared++)
        {
            var pack = ClearLevel(cleared);
            if (pack != null) unlockedAt.Add((pack, cleared));
        }

        Assert.Equal(UNLOCK_ORDER.Split(' '), unlockedAt.Select(u => u.Pack));
        // Cleared levels at which the 1st, 2nd, ... pack arrives: 2, +3, +5, then +10 up to the 20th, then +20.
        var schedule = unlockedAt.Select(u => u.Cleared).ToArray();
        Assert.Equal(new[] { 2, 5, 10, 20, 30 }, schedule[..5]);
        // Indices 19 to 23 are the 20th to 24th packs, where the gap changes from 10 to 20 levels.
        Assert.Equal(new[] { 180, 200, 220, 240, 260 }, schedule[19..24]);
        Assert.Equal(800, schedule[50]);

        Assert.False(NewPackController.HasPackToUnlock());
        Assert.Equal(51, NewPackController.GetTotalPackUnlocked());
        Assert.Equal(0, NewPackController.GetLevelProgressUnlockPack());
        // One event for the whole run: it marks the end of the list and is not repeated by the
        // levels cleared after it.
        Assert.Equal(new[] { "OutOfPack" }, events.Events);
    }

    [Fact]
    public void An_unlock_is_logged_by_pack_name()
    {
        // With 22 unlocked the next pack is at index 22, which holds Pack24. A message built from
        // the new count would say Pack23.
        PlayerPrefs.SetInt("totalPack", 22);
        NewPackController.IncreaseTotalPackUnlocked();
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message == "Pack24 has been unlock");
        Assert.Equal(23, NewPackController.GetTotalPackUnlocked());
    }

    /// <summary>
    /// 51 is one past the last index and -3 lies before the first, so neither names a pack.
    /// </summary>
    [Theory]
    [InlineData(51)]
    [InlineData(-3)]
    public void A_count_outside_the_list_is_reported_and_left_alone(int stored)
    {
        var events = RecordingAnalytic.Attach();
        PlayerPrefs.SetInt("totalPack", stored);
        NewPackController.IncreaseTotalPackUnlocked();
        // The getter returns the stored number as it is, even -3, without clamping it.
        Assert.Equal(stored, NewPackController.GetTotalPackUnlocked());
        Assert.Empty(events.Events);
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("No pack to unlock"));
    }

    /// <summary>
    /// A null leaves the key out of the store. Without a pack count, a level counter of at least 1
    /// earns twelve packs and 0 or none earns zero; a count already stored wins, even when it is 0.
    /// </summary>
    [Theory]
    [InlineData(30, null, 12)]
    [InlineData(1, null, 12)]
    [InlineData(0, null, 0)]
    [InlineData(null, null, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(30, 40, 40)]
    [InlineData(0, 5, 5)]
    public void Players_from_before_packs_get_the_first_twelve(int? levelCounter, int? storedPacks, int expected)
    {
        if (levelCounter is int level) PlayerPrefs.SetInt("level", level);
        if (storedPacks is int packs) PlayerPrefs.SetInt("totalPack", packs);

        NewPackController.UpdateNewPackForOldUser();
        PlayerPrefs.SetInt("level", 50); // later progress never changes an existing count
        NewPackController.UpdateNewPackForOldUser();

        // The zero has to be written too. If the key stayed missing, the second call would see
        // level 50 and hand twelve packs to a player who started with none.
        Assert.True(PlayerPrefs.HasKey("totalPack"));
        Assert.Equal(expected, NewPackController.GetTotalPackUnlocked());
    }

    /// <summary>
    /// The unlock level and the five after it count: an unlock at 14 covers 14 to 19 and ends at
    /// 20. An unlock stored at level 0 is real, unlike the null rows, where none was recorded.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData(null, 1000, false)]
    [InlineData(14, 14, true)]
    [InlineData(14, 15, true)]
    [InlineData(14, 19, true)]
    [InlineData(14, 20, false)]
    [InlineData(14, 100, false)]
    [InlineData(0, 5, true)]
    [InlineData(0, 6, false)]
    public void The_new_pack_stays_apart_for_six_levels_after_its_unlock(int? unlockedAt, int level, bool apart)
    {
        if (unlockedAt is int at) NewPackController.OnPackUnlock(at);
        Assert.Equal(apart, NewPackController.NeedPackObjectInLevel(level));
    }

    [Fact]
    public void Only_the_latest_unlock_counts_for_keeping_apart()
    {
        // The second unlock replaces the first, so the stretch runs from 30 to 35.
        NewPackController.OnPackUnlock(14);
        NewPackController.OnPackUnlock(30);
        Assert.True(NewPackController.NeedPackObjectInLevel(35));
        Assert.False(NewPackController.NeedPackObjectInLevel(36));
    }
}
