namespace Pairloom.Content;

/// <summary>Every level: the root node's condition. The level itself is the index.</summary>
public sealed class CustomLevelCondition_True : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => level;

    public override bool IsCorrectCondition(int level) => true;
}
