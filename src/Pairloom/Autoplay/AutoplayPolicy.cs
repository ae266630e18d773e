/*
 * Turns the bot's option text into an immutable set of answers to popups, plus an idle time. Parse
 * starts from the defaults and works through the comma-separated items, replacing the policy with
 * a changed copy for each item it accepts. The first bad item ends the work with null and a
 * message, so a half-applied policy is never returned.
 */
using System.Globalization;

namespace Pairloom.App.Autoplay;

/// <summary>
/// How the bot answers the popups of a level's end: `--policy KEY=VALUE,...`, each key at most once, the
/// others left at their defaults (timeup=coins, fail=restart, multiplier=claim, chests=claim, clear=next, idle=0).
/// </summary>
public sealed record AutoplayPolicy
{
    public const string HELP =
        "How the bot answers the level-end popups, KEY=VALUE pairs separated by commas: timeup=coins|video|no (continue for coins, "
        + "by a video when offered, or decline; default coins), fail=restart|home (default restart), multiplier=video|claim (default claim), "
        + "chests=claim|skip (open every ready chest at home; default claim), clear=next|home (default next), idle=S (game seconds to wait "
        + "before the first match of each level; default 0).";

    /// <summary>
    /// Inclusive upper bound of idle; Choices spells out the same 3600 as text, so change both
    /// together.
    /// </summary>
    private const float MAX_IDLE_SECONDS = 3600f;

    /// <summary>
    /// The initialisers here are the defaults that HELP states in words, so the two must agree.
    /// </summary>
    public string TimeUp { get; init; } = "coins";
    public string Fail { get; init; } = "restart";
    public string Multiplier { get; init; } = "claim";
    public string Chests { get; init; } = "claim";
    public string Clear { get; init; } = "next";
    public float IdleSeconds { get; init; }

    public static AutoplayPolicy Default { get; } = new();

    /// <summary>Reads the option's text; null with <paramref name="error"/> naming what is wrong.</summary>
    public static AutoplayPolicy? Parse(string? text, out string? error)
    {
        error = null;
        var policy = new AutoplayPolicy();
        if (string.IsNullOrWhiteSpace(text)) return policy;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Empty items are kept, so the trailing comma of "fail=home," yields an empty item, which
        // is refused below.
        foreach (var item in text.Split(',', StringSplitOptions.TrimEntries))
        {
            int eq = item.IndexOf('=', StringComparison.Ordinal);
            string key = eq < 0 ? item : item[..eq].Trim().ToLowerInvariant();
            string value = eq < 0 ? "" : item[(eq + 1)..].Trim().ToLowerInvariant();
            if (eq < 0 || key.Length == 0)
            {
                error = $"--policy: '{item}' is not KEY=VALUE.";
                return null;
            }
            // Keys are lower-cased by now, so "Fail=home,fail=home" counts as a repeat.
            if (!seen.Add(key))
            {
                error = $"--policy: '{key}' is given twice.";
                return null;
            }
            // An arm needs both a known key and an allowed value; anything else gives null, and
            // the check below works out which of the two was wrong. For idle, NaN fails the range
            // comparisons, and the invariant culture reads "0.5" alike on every machine.
            policy = key switch
            {
                "timeup" when value is "coins" or "video" or "no" => policy with { TimeUp = value },
                "fail" when value is "restart" or "home" => policy with { Fail = value },
                "multiplier" when value is "video" or "claim" => policy with { Multiplier = value },
                "chests" when value is "claim" or "skip" => policy with { Chests = value },
                "clear" when value is "next" or "home" => policy with { Clear = value },
                "idle" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0f && s <= MAX_IDLE_SECONDS
                    => policy with { IdleSeconds = s },
                _ => null!,
            };
            if (policy == null)
            {
                error = key is "timeup" or "fail" or "multiplier" or "chests" or "clear" or "idle"
                    ? $"--policy: '{value}' is not a value of {key} ({Choices(key)})."
                    : $"--policy: unknown key '{key}' (timeup, fail, multiplier, chests, clear, idle).";
                return null;
            }
        }
        return policy;
    }

    /// <summary>
    /// The last arm serves idle, the only other key Parse passes in.
    /// </summary>
    private static string Choices(string key) => key switch
    {
        "timeup" => "coins, video or no",
        "fail" => "restart or home",
        "multiplier" => "video or claim",
        "chests" => "claim or skip",
        "clear" => "next or home",
        _ => "seconds from 0 to 3600",
    };
}
