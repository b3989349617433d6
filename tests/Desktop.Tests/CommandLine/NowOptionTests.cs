/*
 * Checks how the start time given with --now is parsed and how a clock started from it runs. The
 * parser tests pass argument arrays to CommandLineParser.Parse and look at either its Options or
 * its Error. The clock test wraps a fake time provider in StartedClock and moves the fake forward
 * by hand.
 */
using Microsoft.Extensions.Time.Testing;
using Veltrane.Desktop.CommandLine;
using Veltrane.Desktop.Hosting;

namespace Desktop.Tests.CommandLine;

public class NowOptionTests
{
    [Theory]
    [InlineData("2025-01-01T09:00:00", "2025-01-01 09:00:00")]
    [InlineData("--now=2025-12-31T23:59", "2025-12-31 23:59:00")]
    [InlineData("2024-02-29", "2024-02-29 00:00:00")]
    public void The_start_time_is_read_as_local_time(string value, string expected)
    {
        // A value that already starts with "--" goes in as one argument, which covers the
        // "--now=value" form; the other rows pass the option and its value separately.
        var args = value.StartsWith("--", StringComparison.Ordinal) ? new[] { value } : ["--now", value];
        var o = CommandLineParser.Parse(args).Options!;
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), o.Now);
    }

    [Theory]
    [InlineData("tomorrow")]
    [InlineData("2025-13-01T00:00:00")]
    [InlineData("01/02/2025")]
    public void A_bad_start_time_names_the_option_and_the_expected_form(string value)
    {
        var result = CommandLineParser.Parse(["--now", value]);
        Assert.Null(result.Options);
        Assert.Equal($"--now: '{value}' is not a local date and time like 2025-01-01T09:00:00", result.Error);
    }

    [Fact]
    public void The_started_clock_reads_the_given_local_time_and_runs_on_with_the_real_one()
    {
        var real = new FakeTimeProvider(new DateTimeOffset(2030, 6, 1, 12, 0, 0, TimeSpan.Zero));
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus2", TimeSpan.FromHours(2), "Plus2", "Plus2");
        real.SetLocalTimeZone(zone);
        var clock = new StartedClock(new DateTime(2025, 1, 1, 9, 0, 0), real);
        // The wrapped provider itself would read 14:00 on 1 June 2030 here (12:00 UTC plus two
        // hours), so this reading has to come from the given start.
        Assert.Equal(new DateTime(2025, 1, 1, 9, 0, 0), clock.GetLocalNow().DateTime);

        // 25 hours from 09:00 on 1 January is 10:00 the next day, so the date must roll over as
        // well as the hour.
        real.Advance(TimeSpan.FromHours(25));
        Assert.Equal(new DateTime(2025, 1, 2, 10, 0, 0), clock.GetLocalNow().DateTime);
        Assert.Same(zone, clock.LocalTimeZone);
    }
}
