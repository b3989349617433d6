namespace Veltrane.Desktop.Hosting;

/// <summary>
/// A wall clock that read <paramref name="localStart"/> (local time) when it was made and runs on
/// at the pace of <paramref name="inner"/>; time zone and timestamps are the inner clock's.
/// </summary>
public sealed class StartedClock(DateTime localStart, TimeProvider inner) : TimeProvider
{
    private readonly TimeSpan _offset = ToUtc(localStart, inner.LocalTimeZone) - inner.GetUtcNow();

    public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;

    public override long TimestampFrequency => inner.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + _offset;

    public override long GetTimestamp() => inner.GetTimestamp();

    private static DateTimeOffset ToUtc(DateTime local, TimeZoneInfo zone)
    {
        var unspecified = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        // A time skipped by a clock change is taken an hour later rather than refused.
        if (zone.IsInvalidTime(unspecified))
            unspecified = unspecified.AddHours(1);
        return new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(unspecified, zone), TimeSpan.Zero);
    }
}
