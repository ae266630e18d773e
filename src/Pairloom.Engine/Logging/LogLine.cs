using System.Globalization;

namespace Pairloom.Engine;

/// <summary>Keeps text that came from outside (remote values, files) to a readable length in a log line.</summary>
public static class LogLine
{
    public const int DEFAULT_MAX = 300;

    /// <summary><paramref name="text"/> as it is when short enough, else its start and how long it was.</summary>
    public static string Cut(string text, int max = DEFAULT_MAX) =>
        text.Length <= max ? text : string.Create(CultureInfo.InvariantCulture, $"{text[..max]}… ({text.Length} characters in all)");
}
