namespace Pairloom.Content;

/// <summary>Exactly one level; its lists are read from the start.</summary>
public sealed class CustomLevelCondition_Level : CustomLevelCondition
{
    public int exactlyLevel;

    public override int GetIndexByLevel(int level) => 0;

    public override bool IsCorrectCondition(int level) => level == exactlyLevel;

    public override string ToString() => $"CustomLevelCondition_Level {exactlyLevel}";
}
