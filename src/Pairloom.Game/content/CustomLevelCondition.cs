namespace Pairloom.Content;

/// <summary>
/// Which levels a custom level node covers, and where a level falls in the node's lists. This base
/// condition is what an unrecognised key yields: it never matches.
/// </summary>
public class CustomLevelCondition
{
    /// <summary>The position of <paramref name="level"/> in the node's lists (before wrapping to their length).</summary>
    public virtual int GetIndexByLevel(int level) => level <= 0 ? 0 : level - 1;

    public virtual bool IsCorrectCondition(int level) => false;

    public override string ToString() => GetType().Name;
}
