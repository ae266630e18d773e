/*
 * Selects even levels for a custom level node and halves them into consecutive list positions:
 * level 6 reads position 2.
 */
namespace Pairloom.Content;

/// <summary>The even levels 2, 4, 6, … at positions 0, 1, 2, ….</summary>
public sealed class CustomLevelCondition_EvenNumber : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => level < 2 ? 0 : level / 2 - 1;

    /// <summary>
    /// Zero and negative even numbers match too.
    /// </summary>
    public override bool IsCorrectCondition(int level) => level % 2 == 0;

    public override string ToString() => "CustomLevelCondition_EvenNumber";
}
