using System.Globalization;

namespace Pairloom.Services;

/// <summary>What the deliberate crash of <see cref="ServiceSteering.Crash"/> throws from.</summary>
public enum CrashDrill
{
    None,
    Routine,
    Frame,
    Worker,
    Main,
}

/// <summary>
/// How the service stand-ins behave in this run, for tests and operators: <c>--services KEY=VALUE,...</c>.
/// Every service works by default; each key turns one outcome.
/// </summary>
public sealed record ServiceSteering
{
    /// <summary>The keys and values <see cref="Parse"/> takes, one line each, for <c>--help</c> and errors.</summary>
    public const string HELP =
        "cloud=available|unavailable (the cloud dependency check), cloud-delay=MS (how long it takes), " +
        "auth=ok|fail|cancel (anonymous sign-in), signin=ok|fail (game services), message=SENDER (deliver one message), " +
        "crash=routine|frame|worker|main (throw once, to try crash reports)";

    /// <summary>The dependency check reports the dependencies available.</summary>
    public bool CloudAvailable { get; init; } = true;

    /// <summary>How long the dependency check takes on its worker thread.</summary>
    public TimeSpan CloudDelay { get; init; } = TimeSpan.Zero;

    /// <summary>"ok", "fail" or "cancel": how the anonymous sign-in ends.</summary>
    public string Auth { get; init; } = "ok";

    /// <summary>The game-services sign-in succeeds.</summary>
    public bool SignInSucceeds { get; init; } = true;

    /// <summary>A sender whose one message the messaging service delivers once it has subscribers; null for none.</summary>
    public string? MessageFrom { get; init; }

    public CrashDrill Crash { get; init; } = CrashDrill.None;

    /// <summary>The steering of this run; the app sets it before the host starts, tests set and restore it.</summary>
    public static ServiceSteering Current { get; set; } = new();

    /// <summary>Reads <c>KEY=VALUE,...</c>; on a bad item returns null and says why in <paramref name="error"/>.</summary>
    public static ServiceSteering? Parse(string? text, out string error)
    {
        error = "";
        var steering = new ServiceSteering();
        if (string.IsNullOrWhiteSpace(text))
            return steering;
        foreach (string raw in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = raw.IndexOf('=');
            string key = eq > 0 ? raw[..eq].Trim().ToLowerInvariant() : raw.Trim().ToLowerInvariant();
            string value = eq > 0 ? raw[(eq + 1)..].Trim() : "";
            ServiceSteering? next = key switch
            {
                "cloud" => OneOf(value, "available", "unavailable") is string v ? steering with { CloudAvailable = v == "available" } : null,
                "cloud-delay" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int ms) && ms <= 600_000
                    ? steering with { CloudDelay = TimeSpan.FromMilliseconds(ms) } : null,
                "auth" => OneOf(value, "ok", "fail", "cancel") is string a ? steering with { Auth = a } : null,
                "signin" => OneOf(value, "ok", "fail") is string s ? steering with { SignInSucceeds = s == "ok" } : null,
                "message" => value.Length > 0 ? steering with { MessageFrom = value } : null,
                "crash" => Enum.TryParse<CrashDrill>(value, ignoreCase: true, out var drill) && drill != CrashDrill.None
                    && value.All(char.IsLetter) ? steering with { Crash = drill } : null,
                _ => null,
            };
            if (next is null)
            {
                error = $"--services: '{raw}' is not understood. Takes KEY=VALUE items separated by commas: {HELP}.";
                return null;
            }
            steering = next;
        }
        return steering;
    }

    private static string? OneOf(string value, params string[] allowed)
    {
        string lower = value.ToLowerInvariant();
        return allowed.Contains(lower) ? lower : null;
    }
}
