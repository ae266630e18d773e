/*
 * Sends events through TrackingManager and reads them back through RecordedEvents to see which
 * backend got each one, in what order and with which parameters. Every test but the one with the
 * cloud unavailable begins with Ready, because an event sent before the cloud backend is up
 * reaches the social one only. Sent picks records by event name and Parameters turns a record's
 * stored JSON into an object. The checks compare whole ordered lists, so an extra, missing or
 * swapped record fails them.
 */
using System.Text.Json.Nodes;
using Pairloom.Engine;
using Pairloom.Services.Analytics;
using Pairloom.Services.Records;
using Tolvane.Ads;
using Tolvane.Analytics;
using Tolvane.CloudService;

namespace Pairloom.Game.Tests.Services;

/// <summary>The tracking manager fanning events out to the real backends, read back from analytics.db.</summary>
public class TrackingManagerTests : IDisposable
{
    /// <summary>
    /// Made by the field initialiser, so the host exists before a test body first touches
    /// TrackingManager.I.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static TrackingManager Ready()
    {
        var manager = TrackingManager.I;
        // This blocks the test thread without stepping the host, so start-up has to complete
        // without frames being run. The && looks at the backends only once the cloud instance
        // exists, and LimitedAnalytics is not part of the wait.
        Assert.True(SpinWait.SpinUntil(() => CloudServices.HasInstance && manager.Analytics.All(a => a.InitSuccess), TimeSpan.FromSeconds(10)),
            "the backends did not start");
        return manager;
    }

    // The start-up records (activation, login) are left out: the tests look at what they send themselves.
    private static List<RecordedEvents.Event> Sent(string name) => RecordedEvents.All().Where(e => e.Name == name).ToList();

    /// <summary>
    /// AsObject throws if the stored text is any other kind of JSON, which fails the test at once.
    /// </summary>
    private static JsonObject Parameters(RecordedEvents.Event e) => JsonNode.Parse(e.Parameters)!.AsObject();

    [Fact]
    public void The_backends_start_in_order_and_the_cloud_one_logs_in_once()
    {
        var manager = Ready();
        Assert.Collection(manager.Analytics, a => Assert.IsType<SocialAnalytics>(a), a => Assert.IsType<CloudAnalytics>(a));
        Assert.IsType<AttributionAnalytics>(Assert.Single(manager.LimitedAnalytics));
        Assert.Equal(AttributionService.InstallationId, manager.AttributionID);
        Assert.Equal(Application.DeviceUniqueIdentifier, CloudAnalyticsService.UserId);
        var startup = RecordedEvents.All();
        // The comparison is exact, so a second login or activation record would fail it too.
        Assert.Equal([("social", SocialService.EVENT_ACTIVATE_APP), ("cloud", CloudAnalyticsService.EVENT_LOGIN)],
            startup.Select(e => (e.Backend, e.Name)));
    }

    [Fact]
    public void A_general_event_goes_to_social_then_cloud_with_the_attribution_id_and_not_to_attribution()
    {
        var manager = Ready();
        // The key already holds a value, which lets the test tell overwriting from merely adding.
        var map = new Dictionary<string, object> { ["attribution_id"] = "stale" };
        manager.TrackEvent("Clear", map);

        Assert.Equal(manager.AttributionID, map["attribution_id"]); // the caller's map is the one changed
        var sent = Sent("Clear");
        // "Clear" is not put on the limited list here, and the exact two-item list leaves no room
        // for an attribution record.
        Assert.Equal(["social", "cloud"], sent.Select(e => e.Backend));
        Assert.All(sent, e => Assert.Equal(manager.AttributionID, (string?)Parameters(e)["attribution_id"]));
    }

    [Fact]
    public void Events_before_the_cloud_is_ready_reach_social_only()
    {
        using (new SteeredServices("cloud=unavailable"))
        {
            var manager = TrackingManager.I;
            // Ready would wait for a cloud instance that this steering withholds, so the test
            // waits only until initialising has ended, whatever the outcome.
            Assert.True(SpinWait.SpinUntil(() => !CloudServices.sIsInitializing, TimeSpan.FromSeconds(10)));
            manager.TrackEvent("UseHint");
        }
        Assert.Equal(["social"], Sent("UseHint").Select(e => e.Backend));
        Assert.DoesNotContain(RecordedEvents.All(), e => e.Name == CloudAnalyticsService.EVENT_LOGIN);
    }

    [Fact]
    public void Parameters_keep_their_types_in_cloud_and_become_text_for_attribution()
    {
        var manager = Ready();
        // Being on the limited list is what brings the attribution backend into play; without it
        // sent["attribution"] below would have no entry.
        TrackingManager.SetLimitedEventList(new() { ["Typed"] = true });
        manager.TrackEvent("Typed", new Dictionary<string, object>
        {
            ["text"] = "a",
            ["int"] = 7,
            ["long"] = 1L << 40,
            ["float"] = 2.5f,
            ["double"] = 3.0,
            ["decimal"] = 1.25m,
            ["other"] = AdsType.Banner,
        });
        // ToDictionary throws on a repeated key, so this also requires that no backend recorded
        // the event twice.
        var sent = Sent("Typed").ToDictionary(e => e.Backend, Parameters);

        var cloud = sent["cloud"];
        Assert.Equal("a", (string?)cloud["text"]);
        Assert.Equal(7L, (long?)cloud["int"]);
        // 1L << 40 is 1,099,511,627,776, far beyond the range of int, so a conversion through int
        // would show up here.
        Assert.Equal(1L << 40, (long?)cloud["long"]);
        // 2.5 is exact in binary, so its JSON text has no rounding digits from widening a float.
        Assert.Equal("2.5", cloud["float"]!.ToJsonString());
        Assert.Equal("3.0", cloud["double"]!.ToJsonString()); // a double stays a double
        Assert.Equal(1.25, (double?)cloud["decimal"]);
        Assert.Equal("Banner", (string?)cloud["other"]);

        // The limited backend was sent the map before the attribution id was added to it.
        var attribution = sent["attribution"];
        Assert.All(attribution, p => Assert.Equal(System.Text.Json.JsonValueKind.String, p.Value!.GetValueKind()));
        Assert.Equal(["text", "int", "long", "float", "double", "decimal", "other"], attribution.Select(p => p.Key));
        Assert.Equal("7", (string?)attribution["int"]);
    }

    [Theory]
    [InlineData(AdsType.Banner, "ADS_BANNER_SHOW", "ADS_BANNER_COMPLETE", "ADS_BANNER_CLICK")]
    [InlineData(AdsType.Interstitial, "ADS_INTERSTITIAL_SHOW", "ADS_INTERSTITIAL_COMPLETE", "ADS_INTERSTITIAL_CLICK")]
    [InlineData(AdsType.RewardedVideo, "ADS_REWARD_SHOW", "ADS_REWARD_COMPLETE", "ADS_REWARD_CLICK")]
    public void Advert_events_follow_the_table(AdsType type, string show, string complete, string click)
    {
        var manager = Ready();
        // Start-up has already written records to the same store; skipping that many leaves just
        // the ones sent below.
        int before = RecordedEvents.All().Count;
        manager.TrackAdsShow(type);
        manager.TrackAdsComplete(type, "WinNext");
        manager.TrackAdsClick(type);

        var sent = RecordedEvents.All().Skip(before).ToList();
        // Completing an advert has no attribution record, so the three calls give 3 + 2 + 3 = 8
        // entries. The indexes used below follow from this order: 2 is the attribution view and 4
        // the cloud's completion.
        Assert.Equal(
        [
            ("social", show), ("cloud", show), ("attribution", AttributionService.EVENT_AD_VIEW),
            ("social", complete), ("cloud", complete),
            ("social", click), ("cloud", click), ("attribution", AttributionService.EVENT_AD_CLICK),
        ], sent.Select(e => (e.Backend, e.Name)));
        Assert.Equal("WinNext", (string?)Parameters(sent[4])["location"]);
        Assert.Equal(type.ToString(), (string?)Parameters(sent[2])[AttributionService.PARAMETER_AD_TYPE]);
        Assert.Single(Parameters(sent[2])); // the advert view carries only its type
    }

    [Fact]
    public void Coming_back_to_the_app_activates_it_again_on_the_social_backend()
    {
        Ready();
        _host.SetBackground(true);
        _host.SetBackground(false);
        // Start-up accounts for one activation and the return from the background for the other;
        // going into the background must add none.
        Assert.Equal(2, Sent(SocialService.EVENT_ACTIVATE_APP).Count);
    }
}
