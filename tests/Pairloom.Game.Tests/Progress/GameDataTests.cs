/*
 * Checks the counters, flags and chest state that GameData keeps in PlayerPrefs, on a headless
 * host that lives for one test. The tests work from both sides of the store: some seed a raw key
 * and read it through a getter, others call GameData and then look at the raw key, so the key
 * names are pinned as well as the values. Warnings are checked through Debug.History, which a test
 * clears once its own seeding is done. The chest and session tests repeat a call past its last
 * milestone and compare the complete list of events sent.
 */
using Pairloom.Engine;
using Pairloom.Progress;

namespace Pairloom.Game.Tests.Progress;

public class GameDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so every case
    /// starts with its own host and Dispose ends it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_fresh_store_reads_the_defaults()
    {
        Assert.Equal(5, GameData.GetHint());
        Assert.Equal(5, GameData.GetFreeze());
        Assert.Equal(0, GameData.GetGem());
        Assert.Equal(0, GameData.GetCurrentLevel());
        Assert.Equal(1, GameData.GetLevelChestRewardNext());
        Assert.Equal(3, GameData.GetStarMultipleCount());
        Assert.True(GameData.GetIsSound());
        Assert.True(GameData.GetIsVibrate());
        Assert.False(GameData.HasSaveGame());
        Assert.True(GameData.ShouldShowHintBoosterAnim());
        Assert.True(GameData.IsFirstSplash());
        Assert.Empty(PlayerPrefs.Keys()); // reading writes nothing
    }

    [Fact]
    public void A_flag_is_true_only_for_exactly_one()
    {
        // Only a stored 1 reads as true; 2 would pass a "not zero" test, which is what this value
        // guards against.
        PlayerPrefs.SetInt("sound", 2);
        Assert.False(GameData.GetIsSound());
        GameData.SetIsSound(true);
        Assert.Equal(1, PlayerPrefs.GetInt("sound"));
        GameData.SetIsViBrate(false);
        Assert.Equal(0, PlayerPrefs.GetInt("vibrate"));
    }

    [Fact]
    public void Increases_add_to_the_default_and_stop_at_zero_with_a_warning()
    {
        // Nothing is stored under "hint" yet, so the sum must start from the default of 5 and give
        // 4. Starting from a missing key's 0 would give 0 after the floor.
        GameData.IncreaseHint(-1);
        Assert.Equal(4, GameData.GetHint());
        GameData.IncreaseGem(25);
        GameData.IncreaseGem(-5);
        Assert.Equal(20, PlayerPrefs.GetInt("diamond"));

        // A caller that spends without checking the stock must not leave a negative one behind.
        PlayerPrefs.SetInt("hint", 0);
        // Clearing here leaves only the log of the next call, so Assert.Single below also fails if
        // the warning comes twice.
        Debug.ClearHistory();
        GameData.IncreaseHint(-1);
        Assert.Equal(0, PlayerPrefs.GetInt("hint"));
        Assert.Single(Debug.History, e => e.Level == LogLevel.Warning && e.Message.Contains("'hint'"));
    }

    [Fact]
    public void Counters_near_the_integer_limit_saturate_instead_of_wrapping()
    {
        // The first gem reaches int.MaxValue exactly and the second would wrap to a negative
        // number in plain int arithmetic.
        PlayerPrefs.SetInt("diamond", int.MaxValue - 1);
        GameData.IncreaseGem(1);
        GameData.IncreaseGem(1);
        Assert.Equal(int.MaxValue, GameData.GetGem());
        // int.MaxValue + int.MinValue is -1, so the result falls on the zero floor.
        GameData.IncreaseGem(int.MinValue);
        Assert.Equal(0, GameData.GetGem());

        PlayerPrefs.SetInt("session", int.MaxValue);
        GameData.IncreaseSession();
        Assert.Equal(int.MaxValue, GameData.GetSessions());

        // 999 + int.MaxValue does not fit an int; a wrapped sum would be negative and slip under
        // the cap of 1000.
        PlayerPrefs.SetInt("StarChestProgress", 999);
        GameData.IncreaseStarChestProgress(int.MaxValue);
        Assert.Equal(1000, GameData.GetStarChestProgress());
    }

    /// <summary>
    /// Each row is a key, the raw stored value and the value the getter must give. Most bad values
    /// go to the nearest limit, but a StarMultipleCount of -7 reads as 3, its default, not 0.
    /// </summary>
    [Theory]
    [InlineData("level", -1, 0)]
    [InlineData("level", int.MaxValue, GameData.MAX_LEVEL - 1)]
    [InlineData("level", -int.MaxValue, 0)]
    [InlineData("diamond", -50, 0)]
    [InlineData("freeze", int.MinValue, 0)]
    [InlineData("startIndex", -3, 0)]
    [InlineData("StarChestProgress", 5000, 1000)]
    [InlineData("StarMultipleCount", -7, 3)]
    public void A_stored_value_the_game_cannot_reach_is_clamped_with_one_warning(string key, int stored, int read)
    {
        PlayerPrefs.SetInt(key, stored);
        Debug.ClearHistory();

        // Two reads must agree yet leave a single warning between them, so a getter polled on each
        // frame cannot flood the log.
        int first = ReadCounter(key);
        int second = ReadCounter(key);

        Assert.Equal((read, read), (first, second));
        Assert.Single(Debug.History, e => e.Level == LogLevel.Warning && e.Message.Contains($"'{key}'"));
    }

    /// <summary>
    /// Maps a raw key to the getter that reads it. A new row in the theory above needs an arm here,
    /// or the test ends in the ArgumentException.
    /// </summary>
    private static int ReadCounter(string key) => key switch
    {
        "level" => GameData.GetCurrentLevel(),
        "diamond" => GameData.GetGem(),
        "freeze" => GameData.GetFreeze(),
        "startIndex" => GameData.GetCurrentStartIndex(),
        "StarChestProgress" => GameData.GetStarChestProgress(),
        "StarMultipleCount" => GameData.GetStarMultipleCount(),
        _ => throw new ArgumentException(key),
    };

    [Fact]
    public void A_level_chest_number_beyond_reach_reads_as_the_next_one_due()
    {
        PlayerPrefs.SetInt("level", 12); // shown level 13: chest 3 is the furthest a claim can set
        // Level 13 lies between 10 and 15, so the chest due at 15, number 3, is the upper limit
        // and 40 is pulled down to it. The zero below is pulled up to 1, the first chest.
        PlayerPrefs.SetInt("LevelChestReward", 40);
        Assert.Equal(3, GameData.GetLevelChestRewardNext());
        PlayerPrefs.SetInt("LevelChestReward", 0);
        Assert.Equal(1, GameData.GetLevelChestRewardNext());
    }

    [Fact]
    public void The_star_chest_caps_at_one_thousand()
    {
        // Three steps give 900; the fourth would give 1200 and is cut to 1000.
        for (int i = 0; i < 4; i++) GameData.IncreaseStarChestProgress(300);
        Assert.Equal(1000, GameData.GetStarChestProgress());
    }

    /// <summary>
    /// The stored level is one less than the shown one, and the next chest is shown / 5 + 1 in
    /// whole numbers: stored 9 is shown 10, giving 3, while stored 0 is shown 1, giving 1.
    /// </summary>
    [Theory]
    [InlineData(4, 2)]
    [InlineData(9, 3)]
    [InlineData(11, 3)] // claimed late at shown level 12: the next chest is due at 15
    [InlineData(0, 1)]
    public void Claiming_a_level_chest_moves_the_next_to_the_next_multiple_of_five(int storedLevel, int nextChest)
    {
        GameData.ForceUpdateLevel(storedLevel);
        GameData.OnClaimLevelChest();
        Assert.Equal(nextChest, GameData.GetLevelChestRewardNext());
    }

    [Fact]
    public void Chest_claims_send_events_only_on_their_milestones()
    {
        var events = RecordingAnalytic.Attach();
        // The twelfth claim is even but sends nothing, since the level chest events stop at 10. In
        // the same way 22 star chest resets show that nothing follows 20.
        for (int i = 0; i < 12; i++) GameData.OnClaimLevelChest();
        for (int i = 0; i < 22; i++) GameData.ResetStarChestProgress();

        // The whole sequence is compared, so a missing, extra or reordered event fails the test.
        Assert.Equal(new[]
        {
            "ua_claim_level_chest_2", "ua_claim_level_chest_4", "ua_claim_level_chest_6",
            "ua_claim_level_chest_8", "ua_claim_level_chest_10",
            "ua_claim_star_chest_4", "ua_claim_star_chest_8", "ua_claim_star_chest_12",
            "ua_claim_star_chest_16", "ua_claim_star_chest_20",
        }, events.Events);
        Assert.Equal(0, GameData.GetStarChestProgress());
    }

    [Fact]
    public void The_saved_level_is_cleared_by_the_empty_string()
    {
        GameData.SaveGame("{\"a\":1}");
        Assert.True(GameData.HasSaveGame());
        GameData.SaveGame("");
        Assert.False(GameData.HasSaveGame());
    }

    [Fact]
    public void Session_milestones_reach_cloud_analytics()
    {
        _ = Pairloom.Services.Cloud.CloudApp.DefaultInstance; // the cloud service is up
        // Eleven sessions cover the silent counts 6 to 9 and one count beyond the last milestone
        // at 10.
        for (int i = 0; i < 11; i++) GameData.IncreaseSession();
        Assert.Equal(11, GameData.GetSessions());
        Assert.Equal(new[] { "user_play_SS3", "user_play_SS4", "user_play_SS5", "user_play_SS10" },
            RecordedEvents.Names(Pairloom.Services.Records.EventRecorder.CLOUD));
    }
}
