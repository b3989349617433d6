using System.Diagnostics;

namespace Engine.Platform;

/// <summary>Starts real processes: no shell, arguments passed as a list, nothing redirected.</summary>
public sealed class ProcessLauncher : IProcessLauncher
{
    public void Start(string fileName, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(fileName) { UseShellExecute = false };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var process = Process.Start(info)
            ?? throw new InvalidOperationException($"{fileName} did not start");
    }
}
