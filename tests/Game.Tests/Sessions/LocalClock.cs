using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Sessions;

/// <summary>Fake clocks set in local time of an explicit zone.</summary>
internal static class LocalClock
{
    /// <summary>Two hours ahead of UTC all year, so a local date and its UTC date differ around midnight.</summary>
    public static readonly TimeZoneInfo Plus2 = TimeZoneInfo.CreateCustomTimeZone("Test+02", TimeSpan.FromHours(2), "Test+02", "Test+02");

    /// <summary>Five hours behind UTC all year.</summary>
    public static readonly TimeZoneInfo Minus5 = TimeZoneInfo.CreateCustomTimeZone("Test-05", TimeSpan.FromHours(-5), "Test-05", "Test-05");

    /// <summary>A clock that reads <paramref name="local"/> in <paramref name="zone"/> (default +02:00).</summary>
    public static FakeTimeProvider At(DateTime local, TimeZoneInfo? zone = null)
    {
        zone ??= Plus2;
        var clock = new FakeTimeProvider(ToUtc(local, zone));
        clock.SetLocalTimeZone(zone);
        return clock;
    }

    /// <summary>Moves the clock forwards to a local time of its zone (a fake clock never goes back; swap the world's clock for that).</summary>
    public static void SetLocal(this FakeTimeProvider clock, DateTime local) =>
        clock.SetUtcNow(ToUtc(local, clock.LocalTimeZone));

    // The clock's local time is computed from a UTC reading, so it must be given one.
    private static DateTimeOffset ToUtc(DateTime local, TimeZoneInfo zone) =>
        new DateTimeOffset(local, zone.GetUtcOffset(local)).ToUniversalTime();
}
