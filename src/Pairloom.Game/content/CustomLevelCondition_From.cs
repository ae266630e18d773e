namespace Pairloom.Content;

/// <summary>Every level from <see cref="fromLevel"/> on, counted from there: fromLevel takes position 0.</summary>
public sealed class CustomLevelCondition_From : CustomLevelCondition
{
    public int fromLevel;

    public override int GetIndexByLevel(int level) => level < fromLevel ? 0 : level - fromLevel;

    public override bool IsCorrectCondition(int level) => level >= fromLevel;

    public override string ToString() => $"CustomLevelCondition_From {fromLevel}";
}
