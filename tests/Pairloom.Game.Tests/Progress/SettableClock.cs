namespace Pairloom.Game.Tests.Progress;

/// <summary>A clock a test sets and moves, in a time zone of its choice.</summary>
internal sealed class SettableClock(DateTime utcNow, TimeSpan? utcOffset = null) : TimeProvider
{
    private readonly TimeZoneInfo _zone = utcOffset is TimeSpan offset
        ? TimeZoneInfo.CreateCustomTimeZone("test", offset, "test", "test")
        : TimeZoneInfo.Utc;

    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public override DateTimeOffset GetUtcNow() => new(UtcNow, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => _zone;

    public void Advance(TimeSpan by) => UtcNow += by;
}
