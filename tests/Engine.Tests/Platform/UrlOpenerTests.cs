/*
 * Checks that `UrlOpener` starts the system's opener for http and https addresses only, and
 * reports failure as `false` plus a logged warning instead of an exception. `RecordingLauncher`
 * takes the place of real process starts: it notes each request or throws a prepared error.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("/privacy")]
    [InlineData("example.com/privacy")]
    [InlineData("http:/x")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void Anything_but_an_http_or_https_address_is_refused_with_a_warning(string? url)
    {
        var launcher = new RecordingLauncher();
        using var log = Log.Capture();

        Assert.False(new UrlOpener(launcher, DesktopOs.Linux).OpenUrl(url));

        // Refusal must come before the launcher is called, not after a failed start.
        Assert.Empty(launcher.Started);
        // `Assert.Single` demands exactly one warning and returns it. A null url adds no text to
        // the expected prefix.
        Assert.StartsWith($"Could not open url: {url}", Assert.Single(log.Warnings));
    }

    [Theory]
    [InlineData(DesktopOs.Linux, "https://example.com/privacy?lang=en&x=1", "xdg-open", "https://example.com/privacy?lang=en&x=1")]
    [InlineData(DesktopOs.MacOS, "http://example.com", "open", "http://example.com/")]
    [InlineData(DesktopOs.Windows, "HTTPS://Example.com/terms of use;rm -rf ~", "explorer.exe", "https://example.com/terms%20of%20use;rm%20-rf%20~")]
    public void A_web_address_reaches_the_system_opener_as_one_argument(DesktopOs os, string url, string program, string argument)
    {
        var launcher = new RecordingLauncher();

        Assert.True(new UrlOpener(launcher, os).OpenUrl(url));

        // The address arrives normalised: scheme and host in lower case, a slash after a bare
        // host, spaces as %20. In the Windows row `;rm -rf ~` stays part of the one argument and
        // does not become a command.
        var (fileName, arguments) = Assert.Single(launcher.Started);
        Assert.Equal(program, fileName);
        Assert.Equal([argument], arguments);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_and_reported_false()
    {
        // The exception type that `Process.Start` throws when a program cannot be started.
        var launcher = new RecordingLauncher { Failure = new System.ComponentModel.Win32Exception("No such file") };
        using var log = Log.Capture();

        Assert.False(new UrlOpener(launcher, DesktopOs.Linux).OpenUrl("https://example.com"));
        // The warning quotes the address as the caller gave it, without the added slash, followed
        // by the error's message.
        Assert.Equal(["Could not open url: https://example.com (No such file)"], log.Warnings);
    }

    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<(string FileName, IReadOnlyList<string> Arguments)> Started { get; } = [];

        public Exception? Failure { get; init; }

        public void Start(string fileName, IReadOnlyList<string> arguments)
        {
            // Throws before recording, so a failed start never shows up in `Started`.
            if (Failure != null)
                throw Failure;
            // Copies the arguments, so later changes to the caller's list cannot alter the record.
            Started.Add((fileName, arguments.ToArray()));
        }
    }
}
