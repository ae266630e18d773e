using Pairloom.Shell;

namespace Pairloom.Screens;

/// <summary>
/// The popup that announces an interstitial in the middle of a level. Only its completion action exists
/// yet: the popup itself is not in the scene, and it is only opened when an advert is available.
/// </summary>
public sealed class StateAdbreak : GameState
{
    /// <summary>Run once the advert is over or failed to show; the level controller gives input back with it.</summary>
    public static Action? callback;
}
