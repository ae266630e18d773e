using Pairloom.Engine;

namespace Pairloom.Screens;

// NOTE: a seam, not the HUD. The level clock calls these two members of the in-game screen; the booster
// buttons and the star fly-in they drive are not built yet. Each call only writes a trace line, so the
// calls can be followed in the log. Delete this file (and the partial modifier, if unneeded) when the HUD
// brings the real members, and let the clock tests that read these lines (ClockControllerTests) count landed stars.
public sealed partial class StateGame
{
    /// <summary>Refreshes the booster buttons (seam: traced only).</summary>
    public void UpdateBoosterUI() => Debug.Log("StateGame.UpdateBoosterUI (seam)");

    /// <summary>Starts one star fly-in for time left at the end of a level (seam: traced only).</summary>
    public void AddStarOnClear() => Debug.Log("StateGame.AddStarOnClear (seam)");
}
