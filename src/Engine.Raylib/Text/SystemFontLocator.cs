/*
 * Answers font lookups from the local disk and from a short-lived fc-match process, whose failures
 * become null so that FontResolver moves on to its remaining candidates.
 */
using System.Diagnostics;

namespace Engine.Raylib.Text;

/// <summary>The real file system and fontconfig's <c>fc-match</c> (absent on most Windows and macOS machines).</summary>
public sealed class SystemFontLocator : IFontLocator
{
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromSeconds(3);

    public bool FileExists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public string? MatchFamily(string family)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // Passed as one argument, so a family with a space such as "DejaVu Sans" needs no
            // quoting.
            info.ArgumentList.Add(family);
            info.ArgumentList.Add("--format=%{file}");
            using var process = Process.Start(info);
            if (process == null)
                return null;
            // Reading starts before the wait, since a child blocked on a full output pipe would
            // never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(MatchTimeout))
            {
                process.Kill();
                return null;
            }

            var path = output.Result.Trim();
            return process.ExitCode == 0 && path.Length > 0 ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed, which counts as
            // no match.
            return null;
        }
    }
}
