/*
 * Selects positive odd levels for a custom level node and numbers them consecutively: level 5
 * reads position 2.
 */
namespace Pairloom.Content;

/// <summary>The odd levels 1, 3, 5, … at positions 0, 1, 2, ….</summary>
public sealed class CustomLevelCondition_OddNumber : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => level <= 0 ? 0 : (level - 1) / 2;

    /// <summary>
    /// A negative odd level leaves -1, so it does not match.
    /// </summary>
    public override bool IsCorrectCondition(int level) => level % 2 == 1;

    public override string ToString() => "CustomLevelCondition_OddNumber";
}
