using Pairloom.Engine;
using Tolvane;

namespace Pairloom.Puzzle;

// NOTE: a seam, not the level controller. The level clock calls these members of the level controller,
// which is not built yet. Each call only writes a trace line, so the calls can be followed in the log;
// nothing here stops play, clears the save or opens the next screen. Delete this file when the level
// controller lands, and let the clock tests that read these lines (ClockControllerTests) check its effects.
public sealed class GameManager : SingletonMono<GameManager>
{
    /// <summary>The stored level counter of the level being played; 0 is the tutorial.</summary>
    public int currentLevel;

    /// <summary>Clears the in-progress level save (seam: traced only).</summary>
    public void ClearSaveGame() => Debug.Log("GameManager.ClearSaveGame (seam)");

    /// <summary>Stops play at time up (seam: traced only).</summary>
    public void OnTimeUp() => Debug.Log("GameManager.OnTimeUp (seam)");

    /// <summary>Chooses the screen after the star award (seam: traced only).</summary>
    public void AfterClockAddStar() => Debug.Log("GameManager.AfterClockAddStar (seam)");
}
