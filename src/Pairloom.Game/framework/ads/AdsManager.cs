using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Puzzle;
using Pairloom.Services.Ads;

namespace Tolvane.Ads;

/// <summary>
/// The one way the game shows adverts: a banner, interstitials and rewarded videos, through the adapter it
/// creates once the save registry hands it its record. It freezes the game while an advert covers it and
/// keeps how many rewarded videos the player watched to the end. Whether an interstitial is due is the
/// callers' business; this only checks that one is loaded.
/// </summary>
public sealed class AdsManager : SingletonMono<AdsManager>, ISaveData
{
    public const string SAVE_KEY = "ads";

    /// <summary>Real seconds the loading overlay stays before an interstitial.</summary>
    public const float LOADING_SECONDS = 0.75f;

    /// <summary>The persisted record.</summary>
    public sealed class SaveData
    {
        public int RewardAdsViewed;
    }

    /// <summary>True when the banner is shown while loaded, false when it is hidden.</summary>
    public static Action<bool>? EventOnBannerAdsChanged;

    public bool isRewardedVideoAvailable;
    public MediationAdapterConfig _Config = new();
    public BannerPosition _DefaultBannerPosition = BannerPosition.Bottom;

    /// <summary>The full-screen panel shown for a moment before an interstitial; set in the scene.</summary>
    public AdsLoadingOverlay? LoadingOverlay;

    private MediationAdapter? _Adapter;
    private bool mInited;
    private SaveData mSaveData = new();

    static AdsManager() => EngineRuntime.Resetting += () => EventOnBannerAdsChanged = null;

    public bool DataChanged { get; set; }

    public MediationAdapterConfig CurrentConfig => _Config;

    /// <summary>The adapter, or null before the record is loaded or in a run without an ad network.</summary>
    public MediationAdapter? Adapter => _Adapter;

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(SAVE_KEY, this);

    public object GetData() => mSaveData;

    /// <summary>Restores the record (a fresh one on a first run, written at the next save) and starts advertising.</summary>
    public void SetData(string data)
    {
        if (string.IsNullOrEmpty(data))
        {
            mSaveData = new SaveData();
            DataChanged = true;
        }
        else
        {
            mSaveData = JsonUtility.FromJson<SaveData>(data) ?? new SaveData();
            mSaveData.RewardAdsViewed = Math.Max(0, mSaveData.RewardAdsViewed);
        }
        Init();
        _Adapter?.StartAdsThread([true, true, true]);
    }

    public void Init()
    {
        Debug.LogWarning("Init");
        if (mInited) return;
        mInited = true;
        if (LocalAdNetwork.Settings.None)
        {
            Debug.Log("No ad network in this run: no advert will be shown.");
            return;
        }
        var holder = new GameObject("AdsAdapter", Transform);
        _Adapter = holder.AddComponent<MediationAdapter>();
        _Adapter.Init([CurrentConfig]);
        _Adapter.SetBannerPosition(_DefaultBannerPosition);
        BaseAdsAdapter.InternalEventOnRewardAdsChanged += available => isRewardedVideoAvailable = available;
    }

    public void ShowBanner()
    {
        if (_Adapter == null) return;
        if (NoInternetController.Exists) NoInternetController.I.ShowBannerBackgroud();
        _Adapter.ShowAdsBanner();
    }

    public void HideBanner()
    {
        if (NoInternetController.Exists) NoInternetController.I.HideBannerBackground();
        _Adapter?.HideAdsBanner();
    }

    /// <summary>
    /// Shows an interstitial if one is loaded, after the loading overlay when <paramref name="showLoading"/>;
    /// <paramref name="callback"/> runs exactly once: true after the advert closes, false when none is shown.
    /// </summary>
    public void ShowInterstitial(Action<bool> callback, string reason, bool showLoading, string content)
    {
        if (!IsInterstitialAvailabie())
        {
            callback(false);
            ResumeGame();
            return;
        }
        if (!showLoading)
        {
            HandInterstitial(callback, reason);
            return;
        }
        LoadingOverlay?.Show(content);
        Tweens.DelayedCall(LOADING_SECONDS, () =>
        {
            LoadingOverlay?.Hide();
            HandInterstitial(callback, reason);
        });
    }

    private void HandInterstitial(Action<bool> callback, string reason)
    {
        if (_Adapter != null && _Adapter.ShowAdsInterstitial(callback, reason))
        {
            GameManager.I.ResetInterTimeCounter();
            PauseGameAtBackground();
            return;
        }
        callback(false);
        ResumeGame();
    }

    /// <summary>
    /// Shows a rewarded video; <paramref name="callback"/> gets whether it earned its reward when it closes.
    /// With no video loaded nothing happens and the callback is not called: offer videos only while
    /// <see cref="IsRewardAvailable"/>.
    /// </summary>
    public void ShowRewardVideo(Action<bool> callback, string reason)
    {
        PauseGameAtBackground();
        if (_Adapter == null || !_Adapter.ShowAdsReward(callback, reason))
        {
            ResumeGame();
            return;
        }
        GameManager.I.ResetInterTimeCounter();
        _Adapter.AddRewardCallback(OnRewardVideoClosed);
    }

    private void OnRewardVideoClosed(bool rewarded)
    {
        if (!rewarded) return;
        if (mSaveData.RewardAdsViewed < int.MaxValue) mSaveData.RewardAdsViewed++;
        DataChanged = true;
        // Kept at once: a rewarded view is the record's whole content and must survive the process ending.
        SaveGameManager.I.Save(true, false, true);
    }

    public bool IsInterstitialAvailabie() => _Adapter != null && _Adapter.IsInterstitialAvailable();

    public bool IsRewardAvailable() => _Adapter != null && isRewardedVideoAvailable;

    public bool IsRewardShowing() => _Adapter != null && _Adapter.RewardedVideoShowing;

    public int GetRewardAdsViewNumber() => mSaveData.RewardAdsViewed;

    /// <summary>Stops game time, sound and the combo bar while an advert covers the game.</summary>
    public static void PauseGameAtBackground()
    {
        AudioListener.Pause = true;
        Time.TimeScale = 0f;
        Pairloom.Puzzle.ComboBar.PauseComboBar();
    }

    public static void ResumeGame()
    {
        AudioListener.Pause = false;
        Time.TimeScale = 1f;
        Pairloom.Puzzle.ComboBar.ResumeComboBarWithDelay();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && DataChanged) SaveGameManager.I.Save(true, false, true);
    }
}
