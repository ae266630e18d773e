using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Pairloom.Engine;
using Pairloom.Services.Cloud;
using Tolvane;

namespace Pairloom.Config;

/// <summary>
/// The remotely tunable values, as public statics that hold their built-in defaults until the start-up
/// fetch has ended, and keep them when it fails. The fetch starts when this component is created; there
/// is no later refresh in the same run.
/// </summary>
public sealed class RemoteConfigMgr : SingletonMono<RemoteConfigMgr>
{
    private const string TIME_BETWEEN_2_INTERS_GAMEPLAY = "TimeBetween2IntersGameplay";
    private const string TIME_BETWEEN_2_INTERS_GENERAL = "TimeBetween2IntersGeneral";
    private const string COIN_TO_CONTINUE = "CoinToContinue";
    private const string CUSTOM_DATA = "CustomData";
    private const string OPTIONLIMITCONTINUEVIDEO = "OptionLimitContinueVideo";
    private const string ENABLE_COMBO = "EnableCombo";
    private const string CUSTOM_LEVEL = "CustomLevel";
    private const string HANDLE_NO_INTERNET = "handleNoInternet";
    private const string EGG_LEVEL = "EggLevel";
    private const string SPECIAL_LEVEL = "SpecialLevel";
    private const string ENABLE_TAP_OBJECT = "EnableTapObject";
    private const string TUTORIAL_TAP = "TutorialTap";

    private const string NO_SCHEDULE = "-1|-1";

    // The built-in defaults are set in one place, RestoreDefaults, at first use and after every reset.

    /// <summary>Seconds the in-level interstitial timer must exceed before an interstitial may show (100).</summary>
    public static float timeBetween2IntersGameplay;

    /// <summary>Seconds between two interstitials offered by the screens (30).</summary>
    public static float timeBetween2IntersGeneral;

    /// <summary>Coins a continue after time up costs (100).</summary>
    public static int coinToContinue;

    /// <summary>A one-off level override, "signInId,level,markerKey" (empty); never registered as a default.</summary>
    public static string customData;

    /// <summary>Free video continues a day at time up; 0 turns the offer off (0).</summary>
    public static int optionLimitContinueVideo;

    /// <summary>Whether the combo bar runs (true).</summary>
    public static bool EnableCombo;

    /// <summary>The custom level definition as JSON text (empty), read once per run by the level parameters.</summary>
    public static string customLevel;

    /// <summary>Whether the no-internet notice is shown (false).</summary>
    public static bool handleNoInternet;

    /// <summary>Egg levels, "first|distance" ("-1|-1": none).</summary>
    public static string eggLevel;

    /// <summary>Special levels, "first|distance" ("-1|-1": none).</summary>
    public static string specialLevel;

    /// <summary>Whether tapping an object picks it, besides dragging it (true).</summary>
    public static bool enableTapObject;

    /// <summary>With <see cref="enableTapObject"/>, the first tutorial teaches tapping instead of dragging (false).</summary>
    public static bool tutorialTap;

    /// <summary>True once the start-up fetch has ended, whether it succeeded or not.</summary>
    public static bool isFinish;

    private static bool _fetchStarted;

    // A new host is a fresh start of the game: the statics go back to their built-in values.
    static RemoteConfigMgr()
    {
        RestoreDefaults();
        EngineRuntime.Resetting += RestoreDefaults;
    }

    public static int eggLevel_Start => SchedulePart(eggLevel, 0);
    public static int eggLevel_Distant => SchedulePart(eggLevel, 1);
    public static int specialLevel_Start => SchedulePart(specialLevel, 0);
    public static int specialLevel_Distant => SchedulePart(specialLevel, 1);

    /// <summary>
    /// Runs the whole start-up exchange with <paramref name="service"/> at once, without a scene or the main
    /// thread's queue, for operator tools that need the values the game would start with.
    /// </summary>
    public static void LoadNow(CloudRemoteConfig service)
    {
        service.SetDefaultsAsync(BuildDefaults()).Wait();
        var fetch = service.FetchAsync(TimeSpan.Zero);
        try
        {
            fetch.Wait();
        }
        catch (AggregateException)
        {
            // A failed fetch is an outcome, read from the task below.
        }
        OnFetchCompleted(service, fetch);
    }

    /// <summary>
    /// Runs frames of <paramref name="host"/> until the start-up fetch has ended (it completes on worker threads
    /// in real time) or <paramref name="timeout"/> has passed; false when it had not ended. Operator commands,
    /// benchmarks and tests use it so their tuning is not changed half-way by the fetch coming back.
    /// </summary>
    public static bool RunUntilFetched(GameHost host, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!isFinish && DateTime.UtcNow < deadline)
        {
            host.RunFrame(1f / 60f);
            Thread.Sleep(1);
        }
        return isFinish;
    }

    protected override void Awake()
    {
        // One fetch a run: a second instance (another scene's) reads the same statics.
        if (_fetchStarted)
            return;
        _fetchStarted = true;
        // Taken here, on the main thread: worker threads must never be the ones to create the dispatcher.
        var dispatcher = MainThreadDispatcher.I;
        var service = CloudRemoteConfig.DefaultInstance;
        service.SetDefaultsAsync(BuildDefaults()).ContinueWith(
            _ => dispatcher.Enqueue(() => FetchData(service, dispatcher)), TaskScheduler.Default);
    }

    private static void FetchData(CloudRemoteConfig service, MainThreadDispatcher dispatcher) =>
        service.FetchAsync(TimeSpan.Zero).ContinueWith(
            fetch => dispatcher.Enqueue(() => OnFetchCompleted(service, fetch)), TaskScheduler.Default);

    private static Dictionary<string, object> BuildDefaults() => new()
    {
        [TIME_BETWEEN_2_INTERS_GAMEPLAY] = timeBetween2IntersGameplay,
        [TIME_BETWEEN_2_INTERS_GENERAL] = timeBetween2IntersGeneral,
        [COIN_TO_CONTINUE] = coinToContinue,
        [OPTIONLIMITCONTINUEVIDEO] = optionLimitContinueVideo,
        [ENABLE_COMBO] = EnableCombo,
        [CUSTOM_LEVEL] = customLevel,
        [HANDLE_NO_INTERNET] = handleNoInternet,
        [EGG_LEVEL] = eggLevel,
        [SPECIAL_LEVEL] = specialLevel,
        [ENABLE_TAP_OBJECT] = enableTapObject,
        [TUTORIAL_TAP] = tutorialTap,
    };

    private static void OnFetchCompleted(CloudRemoteConfig service, Task fetch)
    {
        if (fetch.IsCanceled || fetch.IsFaulted)
        {
            Debug.LogWarning("Load Config Failed.");
            if (fetch.Exception?.InnerException is { } cause)
                Debug.LogDebug($"Remote configuration fetch: {cause.Message}");
        }
        else
        {
            Debug.Log("Load Config Completed.");
            _ = service.ActivateAsync();
        }

        timeBetween2IntersGameplay = ReadInt(service, TIME_BETWEEN_2_INTERS_GAMEPLAY);
        timeBetween2IntersGeneral = ReadInt(service, TIME_BETWEEN_2_INTERS_GENERAL);
        coinToContinue = ReadInt(service, COIN_TO_CONTINUE);
        optionLimitContinueVideo = ReadInt(service, OPTIONLIMITCONTINUEVIDEO);
        customData = service.GetValue(CUSTOM_DATA).StringValue;
        customLevel = service.GetValue(CUSTOM_LEVEL).StringValue;
        eggLevel = service.GetValue(EGG_LEVEL).StringValue;
        specialLevel = service.GetValue(SPECIAL_LEVEL).StringValue;
        EnableCombo = service.GetValue(ENABLE_COMBO).BooleanValue;
        handleNoInternet = service.GetValue(HANDLE_NO_INTERNET).BooleanValue;
        enableTapObject = service.GetValue(ENABLE_TAP_OBJECT).BooleanValue;
        tutorialTap = service.GetValue(TUTORIAL_TAP).BooleanValue;

        isFinish = true;
        Debug.Log("CustomLevel: " + LogLine.Cut(customLevel));
    }

    // The service reads whole numbers as longs; a value beyond an int is held at the int's limit.
    private static int ReadInt(CloudRemoteConfig service, string key) =>
        (int)Math.Clamp(service.GetValue(key).LongValue, int.MinValue, int.MaxValue);

    private static int SchedulePart(string schedule, int index)
    {
        var parts = schedule.Split('|');
        if (parts.Length < 2)
            return -1;
        return int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : -1;
    }

    [MemberNotNull(nameof(customData), nameof(customLevel), nameof(eggLevel), nameof(specialLevel))]
    private static void RestoreDefaults()
    {
        timeBetween2IntersGameplay = 100;
        timeBetween2IntersGeneral = 30;
        coinToContinue = 100;
        customData = "";
        optionLimitContinueVideo = 0;
        EnableCombo = true;
        customLevel = "";
        handleNoInternet = false;
        eggLevel = NO_SCHEDULE;
        specialLevel = NO_SCHEDULE;
        enableTapObject = true;
        tutorialTap = false;
        isFinish = false;
        _fetchStarted = false;
    }
}
