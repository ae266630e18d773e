using System.Globalization;
using Pairloom.Engine;

namespace Pairloom.Progress;

/// <summary>
/// Remembers, per named event, when it last happened (in the preference store, under the event's name), and
/// answers whether enough time has passed or a new calendar day has begun. Moments are stored in UTC;
/// calendar days are the player's own, in local time, so a daily allowance resets at the player's midnight
/// and its countdown ends at that same midnight.
/// </summary>
public static class TimeFromEventHelper
{
    /// <summary>The clock and time zone every test of this helper reads; tests set their own.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static DateTime Now() => Clock.GetUtcNow().UtcDateTime;

    public static void OnEventExecute(string key) =>
        PlayerPrefs.SetString(key, Now().ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The recorded moment (UTC); a value that is not a stored moment reads as never recorded.</summary>
    public static DateTime GetDateTimeExecuteEvent(string key) => TryRead(key, out var moment) ? moment : DateTime.MinValue;

    /// <summary>Time since the event; zero when it never happened.</summary>
    public static TimeSpan TimeFromEvent(string key) => TryRead(key, out var moment) ? Now() - moment : TimeSpan.Zero;

    /// <summary>Time until the end (23:59:59) of the local calendar day on which the event happened; zero when it never happened.</summary>
    public static TimeSpan TimeToNewDay(string key)
    {
        if (!TryRead(key, out var moment)) return TimeSpan.Zero;
        var zone = Clock.LocalTimeZone;
        var day = TimeZoneInfo.ConvertTimeFromUtc(moment, zone).Date;
        var endOfDay = DateTime.SpecifyKind(day.AddDays(1).AddSeconds(-1), DateTimeKind.Unspecified);
        return TimeZoneInfo.ConvertTimeToUtc(endOfDay, zone) - Now();
    }

    /// <summary>At least <paramref name="waitingHours"/> have passed since the event (or it never happened).</summary>
    public static bool MeetConditionToExecuteNextEvent(string key, int waitingHours)
    {
        if (!TryRead(key, out var moment)) return true;
        var since = Now() - moment;
        return since == TimeSpan.Zero || since.TotalHours >= waitingHours;
    }

    /// <summary>
    /// A new local calendar day has begun since the event (or it never happened); <paramref name="onSkip"/> is
    /// called when at least one whole day lies between the two. A moment ahead of the clock is not a new day.
    /// </summary>
    public static bool MeetConditionToExecuteNextEvent(string key, Action? onSkip = null)
    {
        if (!TryRead(key, out var moment)) return true;
        var zone = Clock.LocalTimeZone;
        var then = TimeZoneInfo.ConvertTimeFromUtc(moment, zone).Date;
        var now = TimeZoneInfo.ConvertTimeFromUtc(Now(), zone).Date;
        int days = (now - then).Days;
        if (days <= 0) return false;
        if (days >= 2) onSkip?.Invoke();
        return true;
    }

    private static bool TryRead(string key, out DateTime moment)
    {
        moment = default;
        if (!PlayerPrefs.HasKey(key)) return false;
        var text = PlayerPrefs.GetString(key, "");
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary))
        {
            Debug.LogWarning($"The event time '{key}' holds '{text}', not a moment: taken as never recorded.");
            return false;
        }
        try
        {
            moment = DateTime.FromBinary(binary).ToUniversalTime();
            return true;
        }
        catch (ArgumentException)
        {
            Debug.LogWarning($"The event time '{key}' holds {text}, outside the calendar: taken as never recorded.");
            return false;
        }
    }
}
