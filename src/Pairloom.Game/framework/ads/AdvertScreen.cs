using System.Globalization;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Services.Ads;

namespace Tolvane.Ads;

/// <summary>
/// Draws what the ad network has on screen, over everything, on real time (the game is frozen under it):
/// an interstitial counts down and then offers its close button; a rewarded video fills its ring over its
/// length, and closing it early asks first and earns nothing; the banner sits at its edge. Pressing an
/// advert only tells the network; the back key closes an advert only where its close button would.
/// </summary>
public sealed class AdvertScreen : Component
{
    public GameObject Interstitial = null!;
    public Text InterstitialCountdown = null!;
    public Button InterstitialClose = null!;
    public Button InterstitialCard = null!;

    public GameObject Video = null!;
    public Image VideoRing = null!;
    public Text VideoSeconds = null!;
    public Button VideoClose = null!;
    public Button VideoCard = null!;
    public GameObject VideoConfirm = null!;
    public Button VideoKeepWatching = null!;
    public Button VideoConfirmClose = null!;

    public AdvertShowcase? Showcase;

    public RectTransform Banner = null!;
    public Button BannerButton = null!;

    private AdvertOnScreen? _shown;
    private float _elapsed;
    private int _backHeldFrame = -1;

    /// <summary>The advert being drawn, or null.</summary>
    public AdvertOnScreen? Shown => _shown;

    /// <summary>An interstitial's close button is up (its countdown is over).</summary>
    public bool CanClose => _shown != null && (_shown.Unit == AdUnit.RewardedVideo || _elapsed >= _shown.Seconds);

    /// <summary>The confirmation that closing a video early earns nothing is up.</summary>
    public bool IsConfirming => VideoConfirm.ActiveSelf;

    public bool IsBannerShown => Banner.GameObject.ActiveSelf;

    /// <summary>The back key belongs to the advert this frame: screens under it must not act on it.</summary>
    public bool HoldsBackKey => _shown != null || Network?.Current != null || _backHeldFrame == Time.FrameCount;

    private static LocalAdNetwork? Network => AdsManager.Exists ? AdsManager.I.Adapter?.Network : null;

    protected override void Start()
    {
        InterstitialClose.OnClick.AddListener(Close);
        InterstitialCard.OnClick.AddListener(Click);
        VideoClose.OnClick.AddListener(OnVideoCloseClicked);
        VideoCard.OnClick.AddListener(Click);
        VideoKeepWatching.OnClick.AddListener(() => VideoConfirm.SetActive(false));
        VideoConfirmClose.OnClick.AddListener(Close);
        BannerButton.OnClick.AddListener(() => Network?.ClickBanner());
        Hide();
        Banner.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var network = Network;
        var current = network?.Current;
        if (current != _shown) Present(current);
        Banner.GameObject.SetActive(network?.BannerShown ?? false);
        if (NoInternetController.Exists) Banner.SizeDelta = Banner.SizeDelta with { Y = NoInternetController.I.BannerHeight };
        if (network != null) PlaceBanner(network.BannerEdge);
        if (_shown == null) return;

        // An advert does not play on while the app is in the background.
        if (!network!.IsPaused) _elapsed += Time.UnscaledDeltaTime;
        if (_shown.Unit == AdUnit.Interstitial) UpdateInterstitial();
        else UpdateVideo(network);
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            _backHeldFrame = Time.FrameCount;
            if (!CanClose) return;
            if (IsConfirming) VideoConfirm.SetActive(false);
            else if (_shown.Unit == AdUnit.Interstitial) Close();
            else OnVideoCloseClicked();
        }
    }

    private void Present(AdvertOnScreen? advert)
    {
        Hide();
        _shown = advert;
        _elapsed = 0f;
        Showcase?.SetShowing(advert != null);
        if (advert == null) return;
        _backHeldFrame = Time.FrameCount;
        if (advert.Unit == AdUnit.Interstitial)
        {
            Interstitial.SetActive(true);
            UpdateInterstitial();
        }
        else
        {
            Video.SetActive(true);
            VideoRing.FillAmount = 0f;
        }
    }

    private void Hide()
    {
        Interstitial.SetActive(false);
        Video.SetActive(false);
        VideoConfirm.SetActive(false);
    }

    private void UpdateInterstitial()
    {
        float left = (float)_shown!.Seconds - _elapsed;
        InterstitialCountdown.GameObject.SetActive(left > 0f);
        InterstitialCountdown.Value = MathF.Ceiling(MathF.Max(left, 0f)).ToString(CultureInfo.InvariantCulture);
        InterstitialClose.GameObject.SetActive(left <= 0f);
    }

    private void UpdateVideo(LocalAdNetwork network)
    {
        float length = (float)Math.Max(_shown!.Seconds, 0.001);
        float played = MathF.Min(_elapsed, length);
        VideoRing.FillAmount = played / length;
        VideoSeconds.Value = MathF.Ceiling(length - played).ToString(CultureInfo.InvariantCulture);
        if (_elapsed >= _shown.Seconds && !_shown.Finished)
        {
            network.FinishVideo(_shown);
            VideoConfirm.SetActive(false);
        }
    }

    private void OnVideoCloseClicked()
    {
        if (_shown == null) return;
        if (_shown.Finished) Close();
        else VideoConfirm.SetActive(true);
    }

    private void Close()
    {
        if (_shown != null) Network?.Close(_shown);
    }

    private void Click()
    {
        if (_shown != null) Network?.Click(_shown);
    }

    private void PlaceBanner(BannerEdge edge)
    {
        float y = edge == BannerEdge.Top ? 1f : 0f;
        Banner.AnchorMin = new System.Numerics.Vector2(0f, y);
        Banner.AnchorMax = new System.Numerics.Vector2(1f, y);
        Banner.Pivot = new System.Numerics.Vector2(0.5f, y);
        Banner.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
