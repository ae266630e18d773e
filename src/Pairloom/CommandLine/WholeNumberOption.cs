using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Pairloom.App.CommandLine;

/// <summary>
/// Options that take a whole number within a range. The value is read here, not by the library's
/// converter, so text, fractions and numbers beyond the range all get the same one-line message that
/// names the option and its range, instead of an exception from a validator reading a value that failed
/// to convert.
/// </summary>
public static class WholeNumberOption
{
    /// <summary>An option with a default: absent, it reads <paramref name="defaultValue"/>.</summary>
    public static Option<int> Create(string name, string description, int min, int max, int defaultValue)
    {
        var option = new Option<int>(name) { Description = WithRange(description, min, max), DefaultValueFactory = _ => defaultValue };
        option.CustomParser = result => Parse(result, name, min, max) ?? defaultValue;
        return option;
    }

    /// <summary>An option without a default: absent, it reads null.</summary>
    public static Option<int?> CreateOptional(string name, string description, int min, int max)
    {
        var option = new Option<int?>(name) { Description = WithRange(description, min, max) };
        option.CustomParser = result => Parse(result, name, min, max);
        return option;
    }

    /// <summary>The message for <paramref name="text"/> given to the option, or null when it is a whole number in range.</summary>
    public static string? Problem(string name, string text, int min, int max)
    {
        string range = string.Create(CultureInfo.InvariantCulture, $"{min} to {max}");
        string digits = text.StartsWith('-') || text.StartsWith('+') ? text[1..] : text;
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit))
            return $"{name} takes a whole number from {range}, not '{Shorten(text)}'.";
        // Digits beyond what a long holds are out of range as surely as any other too-large number.
        bool inRange = long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)
            && value >= min && value <= max;
        return inRange ? null : $"{name} must be {range}, not {Shorten(text)}.";
    }

    private static int? Parse(ArgumentResult result, string name, int min, int max)
    {
        if (result.Tokens.Count == 0)
            return null;
        string text = result.Tokens[^1].Value;
        if (Problem(name, text, min, max) is string problem)
        {
            result.AddError(problem);
            return null;
        }
        return int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    private static string WithRange(string description, int min, int max) =>
        string.Create(CultureInfo.InvariantCulture, $"{description} Whole number, {min} to {max}.");

    // Whatever was typed is echoed back; a pasted page of text should not become a page of error.
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
