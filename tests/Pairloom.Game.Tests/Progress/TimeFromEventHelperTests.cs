using Pairloom.Engine;
using Pairloom.Progress;

namespace Pairloom.Game.Tests.Progress;

/// <summary>Event moments in the preference store: hours since an event, and new calendar days in the player's own time zone.</summary>
public sealed class TimeFromEventHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        TimeFromEventHelper.Clock = TimeProvider.System;
        _host.Dispose();
    }

    private static SettableClock At(string utc, double offsetHours = 0)
    {
        var clock = new SettableClock(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromHours(offsetHours));
        TimeFromEventHelper.Clock = clock;
        return clock;
    }

    [Theory]
    [InlineData(5 * 60 + 59, false)]
    [InlineData(6 * 60, true)]
    [InlineData(-60, false)] // recorded in the future: the clock was moved back
    public void The_hour_test_needs_the_whole_wait(int minutesLater, bool met)
    {
        var clock = At("2026-03-10 08:00:00");
        TimeFromEventHelper.OnEventExecute("FreeCoin");
        clock.Advance(TimeSpan.FromMinutes(minutesLater));

        Assert.Equal(met, TimeFromEventHelper.MeetConditionToExecuteNextEvent("FreeCoin", 6));
    }

    [Theory]
    [InlineData("2026-03-10 08:00:00", "2026-03-10 23:00:00", 0, false, false)] // the same day
    [InlineData("2026-03-10 08:00:00", "2026-03-11 00:10:00", 0, true, false)] // the next day
    [InlineData("2026-03-10 08:00:00", "2026-03-13 09:00:00", 0, true, true)] // three days later: days skipped
    [InlineData("2026-12-31 22:00:00", "2027-01-01 01:00:00", 0, true, false)] // over the new year
    [InlineData("2026-12-31 22:00:00", "2027-01-02 01:00:00", 0, true, true)]
    [InlineData("2026-03-10 08:00:00", "2026-03-09 08:00:00", 0, false, false)] // the clock moved back a day
    // 13:30 and 14:30 UTC are one UTC day but two days where the player lives (UTC+10: 23:30 and 00:30).
    [InlineData("2026-03-10 13:30:00", "2026-03-10 14:30:00", 10, true, false)]
    // 22:30 UTC and 01:30 UTC the next day are the same local day at UTC−5 (17:30 and 20:30).
    [InlineData("2026-03-10 22:30:00", "2026-03-11 01:30:00", -5, false, false)]
    public void The_day_test_counts_local_calendar_days(string recorded, string now, double offset, bool met, bool skipped)
    {
        var clock = At(recorded, offset);
        TimeFromEventHelper.OnEventExecute("dailyFree");
        clock.UtcNow = DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        bool onSkip = false;

        Assert.Equal(met, TimeFromEventHelper.MeetConditionToExecuteNextEvent("dailyFree", () => onSkip = true));
        Assert.Equal(skipped, onSkip);
    }

    [Fact]
    public void The_time_to_a_new_day_ends_at_the_local_midnight_of_the_recorded_day()
    {
        var clock = At("2026-03-10 10:00:00", 2); // 12:00 local
        TimeFromEventHelper.OnEventExecute("VideoCoin");
        clock.Advance(TimeSpan.FromHours(3));

        Assert.Equal(new TimeSpan(8, 59, 59), TimeFromEventHelper.TimeToNewDay("VideoCoin"));
        Assert.Equal(TimeSpan.FromHours(3), TimeFromEventHelper.TimeFromEvent("VideoCoin"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a moment")]
    public void An_event_never_recorded_or_stored_as_no_moment_counts_as_never_happened(string? stored)
    {
        At("2026-03-10 10:00:00");
        if (stored != null) PlayerPrefs.SetString("RateShow", stored);

        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent("RateShow", 6));
        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent("RateShow"));
        Assert.Equal(TimeSpan.Zero, TimeFromEventHelper.TimeFromEvent("RateShow"));
        Assert.Equal(TimeSpan.Zero, TimeFromEventHelper.TimeToNewDay("RateShow"));
    }
}
