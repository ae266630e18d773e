using System.Globalization;

namespace Pairloom.Content;

/// <summary>Turns the key of a custom level node into its condition.</summary>
public static class CustomLevelCondition_Creator
{
    /// <summary>
    /// The first rule that applies wins: "odd", "even", "hard" (every 10th level), a level number, "%n",
    /// "from" + n, "to" + n, "level" (every level); anything else never matches. A rule whose number does
    /// not parse hands the key on to the next rule, so "from5to9" is not understood.
    /// </summary>
    public static CustomLevelCondition CreateFrom(string key)
    {
        if (key == "odd")
            return new CustomLevelCondition_OddNumber();
        if (key == "even")
            return new CustomLevelCondition_EvenNumber();
        if (key == "hard")
            return new CustomLevelCondition_Divisible { divisibleValue = 10 };
        if (TryWholeNumber(key, out int level))
            return new CustomLevelCondition_Level { exactlyLevel = level };
        if (key.Contains('%') && TryWholeNumber(key[1..], out int divisor))
            return new CustomLevelCondition_Divisible { divisibleValue = divisor };
        if ((key.Contains("from") || key.Contains("From") || key.Contains("FROM")) && TryWholeNumber(key[4..], out int from))
            return new CustomLevelCondition_From { fromLevel = from };
        if ((key.Contains("to") || key.Contains("To") || key.Contains("TO")) && TryWholeNumber(key[2..], out int to))
            return new CustomLevelCondition_To { toLevel = to };
        if (key == CustomLevel.RootCustomLevelKey)
            return new CustomLevelCondition_True();
        return new CustomLevelCondition();
    }

    private static bool TryWholeNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
