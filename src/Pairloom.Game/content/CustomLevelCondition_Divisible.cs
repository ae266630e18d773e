namespace Pairloom.Content;

/// <summary>
/// Every multiple of <see cref="divisibleValue"/>, counted in multiples: the first multiple takes position 0.
/// A value of -1 divides every level; 0 matches none.
/// </summary>
public sealed class CustomLevelCondition_Divisible : CustomLevelCondition
{
    public int divisibleValue = 1;

    public override int GetIndexByLevel(int level)
    {
        if (level <= 0)
            return 0;
        return divisibleValue > 0 && level >= divisibleValue ? level / divisibleValue - 1 : 0;
    }

    // -1 is tested apart because int.MinValue % -1 overflows.
    public override bool IsCorrectCondition(int level) =>
        divisibleValue != 0 && (divisibleValue == -1 || level % divisibleValue == 0);

    public override string ToString() => $"CustomLevelCondition_Divisible {divisibleValue}";
}
