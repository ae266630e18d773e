using Pairloom.Engine;

namespace Pairloom.Services.Ads;

/// <summary>
/// A local ad network with the shape of a mediation SDK: initialised with an application key and its ad
/// units, it loads interstitials and a banner on request and rewarded videos by itself, after
/// <see cref="AdNetworkSettings.LoadSeconds"/>, finding an advert for <see cref="AdNetworkSettings.Fill"/> of the
/// requests. Shown adverts are house adverts the game draws (<see cref="Current"/>, <see cref="BannerShown"/>)
/// and whose fate it reports back. Every callback is raised on one worker thread, in order.
/// Calls are safe from any thread.
/// </summary>
public sealed partial class LocalAdNetwork : IDisposable
{
    /// <summary>How long the network waits before it tries again to find a rewarded video.</summary>
    private const double VIDEO_RETRY_SECONDS = 5.0;

    private static readonly List<LocalAdNetwork> Live = new();

    private readonly object _gate = new();
    private readonly CallbackThread _callbacks = new();
    private readonly Random _random;
    private bool _initialised;
    private bool _disposed;
    private bool _paused;
    private bool _trackNetworkState;
    private bool _interstitialLoading;
    private bool _interstitialReady;
    private bool _videoWanted;
    private bool _videoLoading;
    private bool _videoAvailable;
    private bool _bannerLoading;
    private bool _bannerLoaded;
    private bool _bannerHidden;
    private BannerEdge _bannerEdge = BannerEdge.Bottom;
    private AdvertOnScreen? _current;

    // At most one load of each kind is under way, so each has one timer and one completion, made once: asking
    // for an advert from the game's frame then leaves nothing behind for the garbage collector.
    private readonly Timer _interstitialTimer;
    private readonly Timer _bannerTimer;
    private readonly Timer _videoTimer;
    private readonly Action _interstitialLoadDone;
    private readonly Action _bannerLoadDone;
    private readonly Action _videoLoadDone;

    // A run's adverts end with its engine; timers still pending then must not reach the next run's game.
    static LocalAdNetwork() => EngineRuntime.Resetting += () =>
    {
        LocalAdNetwork[] live;
        lock (Live) live = [.. Live];
        foreach (var network in live) network.Dispose();
        Settings = AdNetworkSettings.Default;
    };

    public LocalAdNetwork(AdNetworkSettings settings, int? seed = null)
    {
        Config = settings;
        _random = seed is int s ? new Random(s) : new Random();
        _interstitialLoadDone = Guarded(FinishInterstitialLoad);
        _bannerLoadDone = Guarded(FinishBannerLoad);
        _videoLoadDone = Guarded(FinishVideoLoad);
        _interstitialTimer = new Timer(PostCompletion, _interstitialLoadDone, Timeout.Infinite, Timeout.Infinite);
        _bannerTimer = new Timer(PostCompletion, _bannerLoadDone, Timeout.Infinite, Timeout.Infinite);
        _videoTimer = new Timer(PostCompletion, _videoLoadDone, Timeout.Infinite, Timeout.Infinite);
        lock (Live) Live.Add(this);
    }

    /// <summary>The behaviour chosen for this run (<c>--ads</c>); back to the defaults when the engine resets.</summary>
    public static AdNetworkSettings Settings { get; set; } = AdNetworkSettings.Default;

    public AdNetworkSettings Config { get; }

    /// <summary>The thread the callbacks are raised on.</summary>
    public int CallbackThreadId => _callbacks.ManagedThreadId;

    /// <summary>The version string of this network, written to the log by the adapter.</summary>
    public static string PluginVersion => "pairloom-local-ads 1.0";

    /// <summary>The interstitial or rewarded video on screen, or null.</summary>
    public AdvertOnScreen? Current
    {
        get { lock (_gate) return _current; }
    }

    /// <summary>A banner is loaded and not hidden: the game draws it at <see cref="BannerEdge"/>.</summary>
    public bool BannerShown
    {
        get { lock (_gate) return _bannerLoaded && !_bannerHidden; }
    }

    public BannerEdge BannerEdge
    {
        get { lock (_gate) return _bannerEdge; }
    }

    public bool IsPaused
    {
        get { lock (_gate) return _paused; }
    }

    /// <summary>Starts the network; an empty key leaves it uninitialised (every load then fails).</summary>
    public void Init(string appKey, params AdUnit[] units)
    {
        lock (_gate)
        {
            if (string.IsNullOrWhiteSpace(appKey))
            {
                Debug.LogError("Ad network: no application key; no advert will load.");
                return;
            }
            _initialised = true;
            _videoWanted = units.Contains(AdUnit.RewardedVideo);
        }
        Debug.Log($"Ad network initialised with {units.Length} ad units.");
        if (_videoWanted) LoadVideo();
    }

    /// <summary>Network changes are watched: while the device is offline no advert loads.</summary>
    public void ShouldTrackNetworkState(bool track)
    {
        lock (_gate) _trackNetworkState = track;
    }

    public void OnApplicationPause(bool paused)
    {
        lock (_gate) _paused = paused;
    }

    public bool IsInterstitialReady()
    {
        lock (_gate) return _interstitialReady;
    }

    public bool IsRewardedVideoAvailable()
    {
        lock (_gate) return _videoAvailable;
    }

    /// <summary>True while a load of any kind is under way (its answer still to come).</summary>
    public bool IsLoading
    {
        get { lock (_gate) return _interstitialLoading || _bannerLoading || _videoLoading; }
    }

    public void LoadInterstitial()
    {
        lock (_gate)
        {
            if (_disposed || _interstitialLoading || _interstitialReady) return;
            if (!_initialised)
            {
                Post(() => InterstitialAdLoadFailedEvent?.Invoke(AdError.NotInitialised));
                return;
            }
            _interstitialLoading = true;
        }
        Load(_interstitialTimer, _interstitialLoadDone);
    }

    private void FinishInterstitialLoad()
    {
        bool found = EndLoad(ref _interstitialLoading, ref _interstitialReady);
        if (found) InterstitialAdReadyEvent?.Invoke();
        else InterstitialAdLoadFailedEvent?.Invoke(AdError.NoFill);
    }

    public void ShowInterstitial(string placement)
    {
        lock (_gate)
        {
            if (!_interstitialReady || _current != null)
            {
                Post(() => InterstitialAdShowFailedEvent?.Invoke(AdError.NotReady));
                return;
            }
            _interstitialReady = false;
            if (Fails())
            {
                Post(() => InterstitialAdShowFailedEvent?.Invoke(AdError.ShowFailed));
                return;
            }
            _current = new AdvertOnScreen(AdUnit.Interstitial, placement, Config.InterstitialSeconds);
            Post(() =>
            {
                InterstitialAdOpenedEvent?.Invoke();
                InterstitialAdShowSucceededEvent?.Invoke();
            });
        }
    }

    public void ShowRewardedVideo(string placement)
    {
        lock (_gate)
        {
            if (!_videoAvailable || _current != null)
            {
                Post(() => RewardedVideoAdShowFailedEvent?.Invoke(AdError.NotReady));
                return;
            }
            _videoAvailable = false;
            Post(() => RewardedVideoAvailabilityChangedEvent?.Invoke(false));
            if (Fails())
            {
                Post(() => RewardedVideoAdShowFailedEvent?.Invoke(AdError.ShowFailed));
            }
            else
            {
                _current = new AdvertOnScreen(AdUnit.RewardedVideo, placement, Config.VideoSeconds);
                Post(() =>
                {
                    RewardedVideoAdOpenedEvent?.Invoke();
                    RewardedVideoAdStartedEvent?.Invoke();
                });
                return;
            }
        }
        LoadVideo();
    }

    /// <summary>Asks for a banner at <paramref name="edge"/>; once loaded it is on screen unless hidden.</summary>
    public void LoadBanner(BannerEdge edge)
    {
        lock (_gate)
        {
            _bannerEdge = edge;
            if (_disposed || _bannerLoading || _bannerLoaded) return;
            if (!_initialised)
            {
                Post(() => BannerAdLoadFailedEvent?.Invoke(AdError.NotInitialised));
                return;
            }
            _bannerLoading = true;
        }
        Load(_bannerTimer, _bannerLoadDone);
    }

    private void FinishBannerLoad()
    {
        bool found = EndLoad(ref _bannerLoading, ref _bannerLoaded);
        if (found) BannerAdLoadedEvent?.Invoke();
        else BannerAdLoadFailedEvent?.Invoke(AdError.NoFill);
    }

    public void DisplayBanner()
    {
        lock (_gate) _bannerHidden = false;
    }

    public void HideBanner()
    {
        lock (_gate) _bannerHidden = true;
    }

    /// <summary>The player pressed the advert on screen (it opens nothing).</summary>
    public void Click(AdvertOnScreen advert)
    {
        lock (_gate)
        {
            if (advert != _current) return;
            var placement = new AdPlacement(advert.Placement);
            if (advert.Unit == AdUnit.Interstitial) Post(() => InterstitialAdClickedEvent?.Invoke());
            else Post(() => RewardedVideoAdClickedEvent?.Invoke(placement));
        }
    }

    /// <summary>The player pressed the banner (it opens nothing).</summary>
    public void ClickBanner()
    {
        lock (_gate)
        {
            if (!_bannerLoaded || _bannerHidden) return;
            Post(() =>
            {
                BannerAdClickedEvent?.Invoke();
                BannerAdScreenPresentedEvent?.Invoke();
                BannerAdScreenDismissedEvent?.Invoke();
            });
        }
    }

    /// <summary>The video on screen has played to its end: its reward is earned.</summary>
    public void FinishVideo(AdvertOnScreen advert)
    {
        lock (_gate)
        {
            if (advert != _current || advert.Unit != AdUnit.RewardedVideo || advert.Finished) return;
            advert.Finished = true;
            var placement = new AdPlacement(advert.Placement);
            Post(() =>
            {
                RewardedVideoAdEndedEvent?.Invoke();
                RewardedVideoAdRewardedEvent?.Invoke(placement);
            });
        }
    }

    /// <summary>The player closed the advert on screen.</summary>
    public void Close(AdvertOnScreen advert)
    {
        bool video;
        lock (_gate)
        {
            if (advert != _current) return;
            _current = null;
            video = advert.Unit == AdUnit.RewardedVideo;
            if (video) Post(() => RewardedVideoAdClosedEvent?.Invoke());
            else Post(() => InterstitialAdClosedEvent?.Invoke());
        }
        if (video) LoadVideo();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
        }
        lock (Live) Live.Remove(this);
        _interstitialTimer.Dispose();
        _bannerTimer.Dispose();
        _videoTimer.Dispose();
        _callbacks.Dispose();
    }

    /// <summary>The network fetches its next rewarded video by itself, again and again until one is found.</summary>
    private void LoadVideo()
    {
        lock (_gate)
        {
            if (_disposed || !_videoWanted || _videoLoading || _videoAvailable) return;
            _videoLoading = true;
        }
        Load(_videoTimer, _videoLoadDone);
    }

    private void FinishVideoLoad()
    {
        bool found = EndLoad(ref _videoLoading, ref _videoAvailable);
        if (found) RewardedVideoAvailabilityChangedEvent?.Invoke(true);
        else After(VIDEO_RETRY_SECONDS, LoadVideo);
    }

    /// <summary>Whether a load finds an advert; never while the device is offline and the network state is watched.</summary>
    private bool Found()
    {
        if (_trackNetworkState && Application.InternetReachability == NetworkReachability.NotReachable) return false;
        return _random.NextDouble() < Config.Fill;
    }

    private bool Fails() => _random.NextDouble() < Config.Fail;

    private void Post(Action callback) => _callbacks.Post(callback);

    /// <summary>Raises a load's completion on the callback thread after the load's seconds of real time.</summary>
    private void Load(Timer timer, Action completion)
    {
        double seconds = Config.LoadSeconds;
        if (seconds <= 0)
        {
            Post(completion);
            return;
        }
        try { timer.Change(TimeSpan.FromSeconds(seconds), Timeout.InfiniteTimeSpan); }
        catch (ObjectDisposedException) { } // disposed between the check and here: that load goes nowhere
    }

    private void PostCompletion(object? completion) => Post((Action)completion!);

    /// <summary>A load's answer: it is no longer under way, and whether it found an advert is what is ready now.</summary>
    private bool EndLoad(ref bool loading, ref bool ready)
    {
        lock (_gate)
        {
            loading = false;
            ready = Found();
            return ready;
        }
    }

    /// <summary>Runs <paramref name="work"/> on the callback thread after <paramref name="seconds"/> of real time.</summary>
    private void After(double seconds, Action work)
    {
        if (seconds <= 0)
        {
            Post(Guarded(work));
            return;
        }
        _ = Task.Delay(TimeSpan.FromSeconds(seconds)).ContinueWith(_ => Post(Guarded(work)), TaskScheduler.Default);
    }

    private Action Guarded(Action work) => () =>
    {
        lock (_gate)
            if (_disposed) return;
        work();
    };
}
