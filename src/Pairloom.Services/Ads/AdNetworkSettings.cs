using System.Globalization;

namespace Pairloom.Services.Ads;

/// <summary>
/// How the local ad network behaves: the share of load requests that find an advert, the share of shows that
/// fail, how long a load takes and how long the adverts last. Parsed from the command line's
/// <c>--ads KEY=VALUE,...</c>; <c>none</c> means the run has no ad network at all.
/// </summary>
public sealed record AdNetworkSettings
{
    public const string HELP = "fill=0..1 (share of loads that find an advert, default 1), fail=0..1 (share of shows that fail, default 0), "
        + "load=S (seconds a load takes, default 2), interstitial=S (default 5), video=S (default 15), or none (no ad network)";

    public static readonly AdNetworkSettings Default = new();

    public double Fill { get; init; } = 1.0;
    public double Fail { get; init; }
    public double LoadSeconds { get; init; } = 2.0;
    public double InterstitialSeconds { get; init; } = 5.0;
    public double VideoSeconds { get; init; } = 15.0;

    /// <summary>No ad network: the game runs without adverts.</summary>
    public bool None { get; init; }

    /// <summary>Reads <c>KEY=VALUE</c> pairs separated by commas; unknown keys and values out of range are errors.</summary>
    public static bool TryParse(string? text, out AdNetworkSettings settings, out string error)
    {
        settings = Default;
        error = "";
        if (string.IsNullOrWhiteSpace(text)) return true;
        foreach (string raw in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (raw.Equals("none", StringComparison.OrdinalIgnoreCase))
            {
                settings = settings with { None = true };
                continue;
            }
            int eq = raw.IndexOf('=');
            if (eq <= 0)
            {
                error = $"--ads: '{raw}' is not KEY=VALUE; use {HELP}.";
                return false;
            }
            string key = raw[..eq].Trim().ToLowerInvariant();
            string value = raw[(eq + 1)..].Trim();
            if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) || !double.IsFinite(number))
            {
                error = $"--ads: '{value}' is not a number for '{key}'.";
                return false;
            }
            bool share = key is "fill" or "fail";
            if (share ? number is < 0 or > 1 : number is < 0 or > 3600)
            {
                error = share ? $"--ads: {key} must be between 0 and 1." : $"--ads: {key} must be between 0 and 3600 seconds.";
                return false;
            }
            switch (key)
            {
                case "fill": settings = settings with { Fill = number }; break;
                case "fail": settings = settings with { Fail = number }; break;
                case "load": settings = settings with { LoadSeconds = number }; break;
                case "interstitial": settings = settings with { InterstitialSeconds = number }; break;
                case "video": settings = settings with { VideoSeconds = number }; break;
                default:
                    error = $"--ads: unknown key '{key}'; use {HELP}.";
                    return false;
            }
        }
        return true;
    }
}
