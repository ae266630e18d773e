using System.Numerics;
using Tolvane;

namespace Pairloom.Content;

/// <summary>
/// Plays the flying counterpart of a matched butterfly pair. The flying butterflies are not in the game yet,
/// so no matched object has a counterpart and every pair leaves the board the ordinary way.
/// </summary>
public sealed class ButterflyManager : SingletonMono<ButterflyManager>
{
    /// <summary>
    /// Starts the counterpart of the matched object named <paramref name="name"/> at <paramref name="position"/>
    /// with animation variant <paramref name="type"/>; true when one plays. None exists yet: always false.
    /// </summary>
    public bool PlayAnimationIfNeed(string name, Vector3 position, int type, float scaleValue) => false;
}
