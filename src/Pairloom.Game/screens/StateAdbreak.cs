using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Shell;
using Tolvane.Ads;

namespace Pairloom.Screens;

/// <summary>
/// The popup that announces an interstitial in the middle of a level: a bar fills in one second, then the
/// popup closes and the interstitial shows; when it is over (or could not be shown) the completion action the
/// level controller left runs, once, and gives input back.
/// </summary>
public sealed class StateAdbreak : GameState
{
    public const string NAME = "StateAdbreak";
    public const string REASON = "Adbreak";
    private const float FILL_SECONDS = 1f;

    /// <summary>Run once the advert is over or failed to show; the level controller gives input back with it.</summary>
    public static Action? callback;

    public Image Fill = null!;

    static StateAdbreak() => EngineRuntime.Resetting += () => callback = null;

    public override void OnEnter(bool isAnim)
    {
        Tweens.KillTarget(Fill);
        Fill.FillAmount = 0f;
        Fill.FillTo(1f, FILL_SECONDS).SetDelay(durationIn).OnComplete(() =>
        {
            StateManager.I.ExitPopUp();
            AdsManager.I.ShowInterstitial(_ => RunCallback(), REASON, false, "LOADING...");
        });
        base.OnEnter(isAnim);
    }

    /// <summary>The completion action runs once per ad break, whatever the advert did.</summary>
    private static void RunCallback()
    {
        var action = callback;
        callback = null;
        action?.Invoke();
    }
}
