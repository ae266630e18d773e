namespace Pairloom.Content;

/// <summary>Every level up to <see cref="toLevel"/>; level 1 takes position 0.</summary>
public sealed class CustomLevelCondition_To : CustomLevelCondition
{
    public int toLevel;

    public override int GetIndexByLevel(int level) => level <= 0 ? 0 : level - 1;

    public override bool IsCorrectCondition(int level) => level <= toLevel;

    public override string ToString() => $"CustomLevelCondition_To {toLevel}";
}
