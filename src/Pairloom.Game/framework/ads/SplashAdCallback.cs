using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Telemetry;

namespace Tolvane.Ads;

/// <summary>
/// The app-return interstitial as an operation for a platform layer; on the desktop the level controller's
/// own resume handler does the same work.
/// </summary>
public sealed class SplashAdCallback : Component
{
    public const string SPLASH_AD = "SplashAd";

    public void DidEnterBackground()
    {
        if (GameEventLog.sessionFlag && !AdsManager.I.IsRewardShowing())
        {
            GameData.IncreaseSession();
            AdsManager.I.ShowInterstitial(_ => Debug.LogWarning("splash ad"), SPLASH_AD, true, "LOADING...");
            return;
        }
        GameEventLog.sessionFlag = true;
    }
}
