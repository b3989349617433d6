namespace Veltrane.Desktop.CommandLine;

/// <summary>The parsed command line: options, or the error to print with the usage, or a request for help.</summary>
public sealed record ParseResult(DesktopOptions? Options, string? Error, bool Help = false)
{
    public static ParseResult Ok(DesktopOptions options) => new(options, null);

    public static ParseResult Fail(string error) => new(null, error);
}
