using Pairloom.Engine;

namespace Pairloom.Screens;

// NOTE: a seam, not the HUD. The level clock calls these two members of the in-game screen, whose booster
// buttons and star fly-in are not built yet. The booster refresh only writes a trace line; a star for time
// left is counted at once, as this screen counts a match's stars until the fly-in lands them. Delete this
// file when the HUD brings the real members, and let the clock tests wait for the stars to land.
public sealed partial class StateGame
{
    /// <summary>Refreshes the booster buttons (seam: traced only).</summary>
    public void UpdateBoosterUI() => Debug.Log("StateGame.UpdateBoosterUI (seam)");

    /// <summary>One star for time left at the end of a level (seam: counted at once, no fly-in).</summary>
    public void AddStarOnClear()
    {
        StarCount++;
        UpdateStarQuanlityText();
    }
}
