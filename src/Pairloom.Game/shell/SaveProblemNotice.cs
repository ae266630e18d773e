using Pairloom.Engine;

namespace Pairloom.Shell;

/// <summary>
/// Tells the player, over every screen, while the preference store cannot write their progress (a locked
/// or read-only file, a full disk): the game goes on, and the player knows a quit now would lose what was
/// done since. It goes away by itself once the store has written what waited.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    /// <summary>The banner; shown only while saving fails.</summary>
    public GameObject? Banner;

    public bool IsShown => Banner != null && Banner.ActiveSelf;

    protected override void Update()
    {
        bool failing = PlayerPrefs.NotSavingReason != null;
        if (Banner != null && Banner.ActiveSelf != failing)
            Banner.SetActive(failing);
    }
}
