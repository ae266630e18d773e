/*
 * Turns node keys into conditions with CustomLevelCondition_Creator.CreateFrom and checks what
 * they cover. The first theory identifies the condition by its ToString text; the second asks
 * whether a level matches and which list index it gets. An index is returned for levels that do
 * not match as well.
 */
using Pairloom.Content;

namespace Pairloom.Game.Tests.Content;

/// <summary>Which condition a node key makes, which levels it covers, and where a level falls in the lists.</summary>
public sealed class CustomLevelConditionTests
{
    /// <summary>
    /// "from" and "to" ignore case but "odd" does not, so "Odd" falls through to the plain
    /// CustomLevelCondition, as unreadable keys do. "hard" is another spelling of "%10".
    /// </summary>
    [Theory]
    [InlineData("odd", "CustomLevelCondition_OddNumber")]
    [InlineData("even", "CustomLevelCondition_EvenNumber")]
    [InlineData("hard", "CustomLevelCondition_Divisible 10")]
    [InlineData("12", "CustomLevelCondition_Level 12")]
    [InlineData("-3", "CustomLevelCondition_Level -3")]
    [InlineData("%10", "CustomLevelCondition_Divisible 10")]
    [InlineData("%-1", "CustomLevelCondition_Divisible -1")]
    [InlineData("from50", "CustomLevelCondition_From 50")]
    [InlineData("From7", "CustomLevelCondition_From 7")]
    [InlineData("FROM7", "CustomLevelCondition_From 7")]
    [InlineData("to29", "CustomLevelCondition_To 29")]
    [InlineData("TO3", "CustomLevelCondition_To 3")]
    [InlineData("level", "CustomLevelCondition_True")]
    [InlineData("from5to9", "CustomLevelCondition")]  // neither number check passes
    [InlineData("%x", "CustomLevelCondition")]
    [InlineData("5%", "CustomLevelCondition")]
    [InlineData("Odd", "CustomLevelCondition")]
    [InlineData("", "CustomLevelCondition")]
    public void A_key_makes_the_condition_of_the_first_rule_that_applies(string key, string text)
    {
        Assert.Equal(text, CustomLevelCondition_Creator.CreateFrom(key).ToString());
    }

    /// <summary>
    /// Indexes count the covered levels from zero: 5 is the third odd number and gets 2, 30 is the
    /// third multiple of ten and gets 2, and 22 under "from20" gets 22 - 20 = 2. Results below zero
    /// are raised to 0, as for "from20" at 19. "level" uses the level itself, 35, while an unknown
    /// key uses level - 1, 34. "%0" matches nothing and must not divide by zero.
    /// </summary>
    [Theory]
    [InlineData("odd", 1, true, 0)]
    [InlineData("odd", 5, true, 2)]
    [InlineData("odd", 4, false, 1)]
    [InlineData("odd", -3, false, 0)]
    [InlineData("even", 2, true, 0)]
    [InlineData("even", 6, true, 2)]
    [InlineData("even", 1, false, 0)]
    [InlineData("%10", 10, true, 0)]
    [InlineData("%10", 30, true, 2)]
    [InlineData("%10", 15, false, 0)]
    [InlineData("%10", 5, false, 0)]
    [InlineData("%-1", 7, true, 0)]
    [InlineData("%0", 10, false, 0)]
    [InlineData("from20", 20, true, 0)]
    [InlineData("from20", 22, true, 2)]
    [InlineData("from20", 19, false, 0)]
    [InlineData("to29", 29, true, 28)]
    [InlineData("to29", 30, false, 29)]
    [InlineData("12", 12, true, 0)]
    [InlineData("12", 13, false, 0)]
    [InlineData("level", 35, true, 35)]
    [InlineData("nonsense", 35, false, 34)]
    [InlineData("nonsense", 0, false, 0)]
    public void A_condition_covers_its_levels_and_numbers_them_from_zero(string key, int level, bool matches, int index)
    {
        var condition = CustomLevelCondition_Creator.CreateFrom(key);

        Assert.Equal(matches, condition.IsCorrectCondition(level));
        // "to29" gives 29 for level 30, which it does not cover, so an index alone does not show
        // that a level matches.
        Assert.Equal(index, condition.GetIndexByLevel(level));
    }
}
