namespace Pairloom.Game.Tests.Screens;

/// <summary>A clock a test sets and moves by hand, in a time zone of its choosing.</summary>
internal sealed class SettableClock(DateTime utcNow, TimeZoneInfo zone) : TimeProvider
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public override DateTimeOffset GetUtcNow() => new(UtcNow);

    public override TimeZoneInfo LocalTimeZone => zone;

    public void Advance(TimeSpan by) => UtcNow += by;
}
