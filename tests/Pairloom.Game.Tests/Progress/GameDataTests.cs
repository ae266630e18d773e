using Pairloom.Engine;
using Pairloom.Progress;

namespace Pairloom.Game.Tests.Progress;

public class GameDataTests : IDisposable
{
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
        PlayerPrefs.SetInt("sound", 2);
        Assert.False(GameData.GetIsSound());
        GameData.SetIsSound(true);
        Assert.Equal(1, PlayerPrefs.GetInt("sound"));
        GameData.SetIsViBrate(false);
        Assert.Equal(0, PlayerPrefs.GetInt("vibrate"));
    }

    [Fact]
    public void Increases_add_to_the_default_and_do_not_clamp()
    {
        GameData.IncreaseHint(-1);
        Assert.Equal(4, GameData.GetHint());
        PlayerPrefs.SetInt("hint", 0);
        GameData.IncreaseHint(-1);
        Assert.Equal(-1, GameData.GetHint());
        GameData.IncreaseGem(25);
        GameData.IncreaseGem(-5);
        Assert.Equal(20, PlayerPrefs.GetInt("diamond"));
    }

    [Fact]
    public void The_star_chest_caps_at_one_thousand()
    {
        for (int i = 0; i < 4; i++) GameData.IncreaseStarChestProgress(300);
        Assert.Equal(1000, GameData.GetStarChestProgress());
    }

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
        for (int i = 0; i < 12; i++) GameData.OnClaimLevelChest();
        for (int i = 0; i < 22; i++) GameData.ResetStarChestProgress();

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
        for (int i = 0; i < 11; i++) GameData.IncreaseSession();
        Assert.Equal(11, GameData.GetSessions());
        Assert.Equal(new[] { "user_play_SS3", "user_play_SS4", "user_play_SS5", "user_play_SS10" },
            RecordedEvents.Names(Pairloom.Services.Records.EventRecorder.CLOUD));
    }
}
