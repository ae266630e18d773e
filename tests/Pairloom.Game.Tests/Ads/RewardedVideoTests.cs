/*
 * Follows a rewarded video from AdsManager.ShowRewardVideo to its callback and the saved view
 * count, on the booted scene. A video freezes the game at once, with no overlay; watched to the
 * end it gives true and adds one to the count, closed early it gives false and adds nothing. The
 * result returns through the network's thread, so tests wait with UntilQuiet before they read it.
 * The record tests feed text to SetData or read the saved text back through a registry of their
 * own.
 */
using Pairloom.Engine;
using Pairloom.Puzzle;
using Pairloom.Services.Ads;
using Pairloom.Shell;
using Tolvane;
using Tolvane.Ads;

namespace Pairloom.Game.Tests.Ads;

/// <summary>Rewarded videos: watched to the end they reward and are counted; closed early (after confirming) they earn nothing.</summary>
public class RewardedVideoTests
{
    [Fact]
    public void With_no_video_the_game_stays_running_and_the_callback_is_never_called()
    {
        using var scene = new AdvertScene(AdvertScene.Instant with { Fill = 0 });
        scene.Host.RunSeconds(2f);
        var results = new List<bool>();

        Assert.False(AdvertScene.Ads.IsRewardAvailable());
        AdvertScene.Ads.ShowRewardVideo(results.Add, "FreeCoinShop");
        // The callback must stay silent, so a second of frames is run to give a late one its
        // chance.
        scene.Host.RunSeconds(1f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(results);
        Assert.Null(AdvertScene.Screen.Shown);
    }

    [Fact]
    public void A_video_watched_to_the_end_rewards_counts_in_the_saved_record_and_resets_the_pacing_timers()
    {
        using var scene = new AdvertScene(AdvertScene.Instant with { VideoSeconds = 3 });
        var analytics = RecordingAnalytic.Attach();
        var attribution = new RecordingAnalytic();
        Tolvane.Analytics.TrackingManager.I.LimitedAnalytics.Add(attribution);
        scene.UntilVideoAvailable();
        // Lets the pacing timers climb above zero, so that the zeros read straight after the show
        // can only come from a reset.
        scene.Host.RunSeconds(2f);
        var results = new List<bool>();

        AdvertScene.Ads.ShowRewardVideo(results.Add, "StarMultiple");
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, StateManager.I.IntersGeneralTimeCounter);
        Assert.Equal(0f, GameManager.I.IntersTimeCounter);
        scene.Host.Step();
        var screen = AdvertScene.Screen;
        Assert.Equal(AdUnit.RewardedVideo, screen.Shown?.Unit);
        // Half of the three-second video, so the ring should stand near 1.5 / 3 = 0.5.
        scene.Host.RunSeconds(1.5f);
        Assert.InRange(screen.VideoRing.FillAmount, 0.45f, 0.55f);
        scene.Host.SetBackground(true);
        // Five seconds would be enough to finish the video if it played on while the app is in the
        // background.
        scene.Host.RunSeconds(5f);
        scene.Host.SetBackground(false);
        Assert.InRange(screen.VideoRing.FillAmount, 0.45f, 0.56f); // it does not play on in the background
        // 1.5 s and 1.6 s make 3.1 s of playing time, just past the end, so the close button no
        // longer asks for confirmation.
        scene.Host.RunSeconds(1.6f);
        Assert.True(screen.Shown!.Finished);
        scene.Press(screen.VideoClose);
        scene.UntilQuiet(() => results.Count > 0);
        scene.Host.Step();

        Assert.Equal([true], results);
        Assert.Equal(1, AdvertScene.Ads.GetRewardAdsViewNumber());
        Assert.Equal(1f, Time.TimeScale);
        int complete = analytics.Events.IndexOf("ADS_REWARD_COMPLETE");
        Assert.True(complete >= 0);
        Assert.Equal("StarMultiple", analytics.Parameters[complete]["location"]);
        Assert.Contains("ADS_REWARD_SHOW", analytics.Events);
        // The attribution service hears of the view alone (the banner's own view may be among its events too).
        Assert.Single(attribution.Parameters, p => Equals(p[Tolvane.Analytics.TrackingManager.AD_TYPE_KEY], "RewardedVideo"));
        // This recorder sits in LimitedAnalytics, which gets view events only; the SHOW event that
        // the full list received must not reach it.
        Assert.All(attribution.Events, e => Assert.Equal(Tolvane.Analytics.TrackingManager.AD_VIEW_EVENT, e));
        Assert.DoesNotContain("ADS_REWARD_SHOW", attribution.Events);

        // The count was written at once: a fresh registry reads it back.
        var reread = new GameObject("Reader").AddComponent<RecordReader>();
        // The reader is registered under the manager's own save key, so loading hands it the text
        // that AdsManager stored, with no explicit save made by the test.
        SaveGameManagerReads(reread);
        Assert.Contains("\"RewardAdsViewed\":1", reread.Text);
    }

    [Fact]
    public void Closing_a_video_early_asks_first_and_then_earns_nothing()
    {
        using var scene = new AdvertScene();
        var analytics = RecordingAnalytic.Attach();
        scene.UntilVideoAvailable();
        var results = new List<bool>();
        var counter = new List<bool>();

        AdvertScene.Ads.ShowRewardVideo(results.Add, "MoreTime");
        // A second listener, added on the adapter once the video is showing, must hear the same
        // false as the manager's callback.
        AdvertScene.Adapter.AddRewardCallback(counter.Add);
        scene.Host.RunSeconds(2f);
        var screen = AdvertScene.Screen;
        scene.Press(screen.VideoClose);
        Assert.True(screen.IsConfirming);
        scene.Press(screen.VideoKeepWatching);
        Assert.False(screen.IsConfirming);
        Assert.NotNull(screen.Shown);
        scene.PressBack();
        Assert.True(screen.IsConfirming, "the back key is the close button here");
        scene.Press(screen.VideoConfirmClose);
        // Only the confirming press ends the video; the earlier close and back presses just opened
        // the question, so the list holds one result.
        scene.UntilQuiet(() => results.Count > 0);
        scene.Host.Step();

        Assert.Equal([false], results);
        Assert.Equal([false], counter);
        Assert.Equal(0, AdvertScene.Ads.GetRewardAdsViewNumber());
        Assert.DoesNotContain("ADS_REWARD_COMPLETE", analytics.Events);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(AdvertScene.RunUntilAnswered(scene.Host, () => AdvertScene.Ads.IsRewardAvailable(), 300), "the network loads the next video by itself");
    }

    [Fact]
    public void The_record_starts_empty_on_a_first_run_and_a_second_load_makes_no_second_adapter()
    {
        using var scene = new AdvertScene();
        var ads = AdvertScene.Ads;
        Assert.Equal(0, ads.GetRewardAdsViewNumber());
        Assert.True(ads.DataChanged, "a first run's record is written at the next save");
        var adapter = ads.Adapter;

        // A second load replaces the count but must keep the adapter, since two would each make
        // requests and answer callbacks.
        ads.SetData("{\"RewardAdsViewed\":7}");
        Assert.Same(adapter, ads.Adapter);
        Assert.Single(GameObject.FindObjectsOfType<MediationAdapter>());
        Assert.Equal(7, ads.GetRewardAdsViewNumber());

        // Text that can't be parsed resets the count to 0, so the 7 from the load before does not
        // linger, and nothing is thrown.
        ads.SetData("{not json");
        Assert.Equal(0, ads.GetRewardAdsViewNumber());
    }

    /// <summary>
    /// Loads through a new registry, so the text comes from what was stored and not from the
    /// running manager's memory. The reader must be registered before Load, which is what passes it
    /// the data.
    /// </summary>
    private static void SaveGameManagerReads(RecordReader reader)
    {
        var registry = new SaveGameManager();
        registry.RegisterMandatoryData(AdsManager.SAVE_KEY, reader);
        registry.Load(true, false);
    }

    /// <summary>
    /// Keeps the raw saved text as it arrives, so a test can look at the JSON itself without
    /// AdsManager parsing it.
    /// </summary>
    private sealed class RecordReader : Component, ISaveData
    {
        public string Text = "";
        public bool DataChanged { get; set; }
        public object GetData() => new();
        public void SetData(string data) => Text = data;
        public void RegisterSaveData() { }
    }
}
