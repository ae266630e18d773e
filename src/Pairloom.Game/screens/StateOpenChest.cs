using Pairloom.Shell;

namespace Pairloom.Screens;

// NOTE: a seam, not the popup. The home screen tells the chest popup which chest it opens before opening
// it by name; the popup itself (its chest, reward and claim) is not built yet and is not in the scene, so
// opening it only logs that there is no popup of that name.
public sealed class StateOpenChest : GameState
{
    /// <summary>The chest being opened: the star chest when true, the level chest when false.</summary>
    public static bool IsStarChest;
}
