using Engine;

namespace VeltraneLab;

/// <summary>
/// Local wall-clock time for the features that follow the calendar (daily puzzle, fortune wheel,
/// play sessions). Always read through the world's injected clock, so tests set the time and zone.
/// </summary>
public static class WallClock
{
    /// <summary>The local date and time of the clock's time zone.</summary>
    public static DateTime Now(TimeProvider time) => time.GetLocalNow().DateTime;

    /// <summary>Today's local date at 00:00.</summary>
    public static DateTime Today(TimeProvider time) => Now(time).Date;

    /// <summary>The clock of the world the component runs in.</summary>
    public static TimeProvider Of(Component component) => component.World?.Time ?? TimeProvider.System;
}
