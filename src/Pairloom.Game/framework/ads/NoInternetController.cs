using System.Collections;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;

namespace Tolvane.Ads;

/// <summary>
/// Reserves the strip of screen the banner advert occupies, fills it with one of the game's own banners when
/// the device starts without a network, and, when remotely enabled, flashes a no-internet notice at the top
/// every 30 seconds while the device is offline.
/// </summary>
public sealed class NoInternetController : SingletonMono<NoInternetController>
{
    private const float FIRST_CHECK_SECONDS = 3f;
    private const float CHECK_EVERY_SECONDS = 30f;
    private const float FADE_SECONDS = 0.3f;
    private const float NOTICE_SECONDS = 5f;
    private const float PHONE_BANNER_DP = 60f;
    private const float TABLET_BANNER_DP = 107f;

    /// <summary>The start-up fetch decides whether the notice is on; it is waited for this long at most.</summary>
    private const float FETCH_WAIT_SECONDS = 4f;

    public RectTransform _canvasRect = null!;
    public CanvasGroup Top = null!;
    public GameObject[] Banners = [];
    public GameObject BannerParent = null!;
    public RectTransform BannerBackground = null!;
    public int bannerCount;

    /// <summary>The banner strip's height in canvas units for this screen.</summary>
    public float BannerHeight => BannerBackground.SizeDelta.Y;

    protected override void Start()
    {
        HideBannerBackground();
        // Read off the shared generator's state rather than drawn from it, so the pile of a seeded run stays the same.
        bannerCount = (int)(Rng.State.S0 & 1u);
        StartRoutine(C_Start());
    }

    private IEnumerator C_Start()
    {
        float deadline = Time.UnscaledTime + FETCH_WAIT_SECONDS;
        yield return Wait.Until(() => RemoteConfigMgr.isFinish || Time.UnscaledTime >= deadline);
        if (RemoteConfigMgr.handleNoInternet) StartRoutine(C_CheckRepeatedly());
        BannerBackground.SizeDelta = BannerBackground.SizeDelta with { Y = StripHeight(Screen.Dpi, MediationAdapter.IsTablet(), _canvasRect.SizeDelta.Y, Screen.Height) };
        ShowBannerBackgroud();
        if (!HasInternet()) ShowNoInternetBanner();
    }

    private IEnumerator C_CheckRepeatedly()
    {
        yield return Wait.Seconds(FIRST_CHECK_SECONDS);
        while (true)
        {
            CheckAndShowTop();
            yield return Wait.Seconds(CHECK_EVERY_SECONDS);
        }
    }

    /// <summary>The strip's height in canvas units: the banner's density-independent height at this density.</summary>
    public static float StripHeight(float dpi, bool tablet, float canvasHeight, float screenHeight) =>
        dpi * (tablet ? TABLET_BANNER_DP : PHONE_BANNER_DP) / 160f * canvasHeight / screenHeight;

    public void ShowBannerBackgroud() => BannerBackground.GameObject.SetActive(true);

    public void HideBannerBackground() => BannerBackground.GameObject.SetActive(false);

    public bool IsBannerBackgroundShown => BannerBackground.GameObject.ActiveSelf;

    /// <summary>One of the game's own banners in the strip, the next one each time.</summary>
    public void ShowNoInternetBanner()
    {
        if (!RemoteConfigMgr.handleNoInternet || Banners.Length == 0) return;
        BannerParent.SetActive(true);
        foreach (var banner in Banners) banner.SetActive(false);
        Banners[bannerCount % Banners.Length].SetActive(true);
        bannerCount++;
    }

    public void CheckAndShowTop()
    {
        if (!HasInternet()) ShowTop();
    }

    /// <summary>The notice fades in, stays about five seconds and fades out.</summary>
    public void ShowTop()
    {
        Tweens.KillTarget(Top);
        Top.Alpha = 0f;
        Top.GameObject.SetActive(true);
        Top.FadeTo(1f, FADE_SECONDS);
        Top.FadeTo(0f, FADE_SECONDS).SetDelay(NOTICE_SECONDS);
    }

    public void HideTop()
    {
        Tweens.KillTarget(Top);
        Top.GameObject.SetActive(false);
    }

    public static bool HasInternet() => Application.InternetReachability != NetworkReachability.NotReachable;
}
