using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Game.Benchmarks.StartUp;

/// <summary>What one whole-process run gave: its wall time, the figure it logged and its peak memory.</summary>
/// <param name="WallMs">From the spawn to the end of the process, as the parent saw it.</param>
/// <param name="LoggedMs">The "N ms after the process started" of the awaited start-up line.</param>
/// <param name="PeakRssKb">The child's peak resident memory (its own ru_maxrss from wait4).</param>
/// <param name="Output">Everything the process wrote to its standard output and error.</param>
public sealed record ChildRunResult(double WallMs, int LoggedMs, long PeakRssKb, string Output);

/// <summary>
/// Runs a program as a child process on Linux through posix_spawn and reaps it with wait4, which
/// hands back that one child's resource use: its ru_maxrss is the child's own peak resident set,
/// exactly, for every run (getrusage of all children would only give the largest so far, and
/// reading /proc at the end races the exit). The child's output goes through a pipe read line by
/// line, so the run can wait for a start-up line and then ask the program to quit with SIGTERM.
/// </summary>
public static partial class ChildRun
{
    private const int SigTerm = 15;
    private const int SigKill = 9;
    private const int OCloexec = 0x80000;
    private const int EIntr = 4;

    /// <summary>
    /// Runs <paramref name="executable"/> until it exits by itself, or, with <paramref name="quitAtLine"/>,
    /// until it writes that line and then quits on SIGTERM. The awaited start-up line must carry
    /// "N ms after the process started".
    /// </summary>
    /// <param name="executable">The program's path.</param>
    /// <param name="arguments">Its arguments.</param>
    /// <param name="startUpLine">The start of the line whose figure is reported, e.g. "Start-up: first frame presented".</param>
    /// <param name="quitAtLine">Ask the program to quit as soon as the start-up line came.</param>
    /// <param name="timeout">Longest wait for the line or the exit; then the child is killed and the run fails.</param>
    public static ChildRunResult Run(string executable, IReadOnlyList<string> arguments, string startUpLine, bool quitAtLine, TimeSpan timeout)
    {
        if (!OperatingSystem.IsLinux())
            throw new PlatformNotSupportedException("Could not run the start-up benchmark: it measures child processes with Linux calls (posix_spawn, wait4)");
        if (!File.Exists(executable))
            throw new FileNotFoundException($"Could not find the program to start: {executable}", executable);

        var fds = new int[2];
        Check(Pipe2(fds, OCloexec), "pipe2");
        var actions = Marshal.AllocHGlobal(512);
        var argv = Strings([executable, .. arguments]);
        var envp = Strings(Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>().Select(e => $"{e.Key}={e.Value}").ToList());
        int pid;
        var started = Stopwatch.GetTimestamp();
        try
        {
            Check(PosixSpawnFileActionsInit(actions), "posix_spawn_file_actions_init");
            Check(PosixSpawnFileActionsAddDup2(actions, fds[1], 1), "posix_spawn_file_actions_adddup2");
            Check(PosixSpawnFileActionsAddDup2(actions, fds[1], 2), "posix_spawn_file_actions_adddup2");
            started = Stopwatch.GetTimestamp();
            var error = PosixSpawn(out pid, executable, actions, IntPtr.Zero, argv, envp);
            if (error != 0)
                throw new InvalidOperationException($"Could not start {executable}: posix_spawn failed with error {error}");
        }
        finally
        {
            _ = PosixSpawnFileActionsDestroy(actions);
            Marshal.FreeHGlobal(actions);
            Free(argv);
            Free(envp);
            _ = Close(fds[1]);
        }

        var output = new StringBuilder();
        var lineSeen = new ManualResetEventSlim();
        var reader = new Thread(() => ReadLines(fds[0], output, startUpLine, lineSeen)) { IsBackground = true, Name = "child output" };
        reader.Start();

        var killed = false;
        using var watchdog = new Timer(_ =>
        {
            killed = true;
            _ = Kill(pid, SigKill);
        }, null, timeout, Timeout.InfiniteTimeSpan);
        if (quitAtLine && lineSeen.Wait(timeout))
            _ = Kill(pid, SigTerm);

        var usage = Reap(pid);
        var wall = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        watchdog.Dispose();
        reader.Join(TimeSpan.FromSeconds(10));
        string text;
        lock (output)
            text = output.ToString();
        if (killed)
            throw new TimeoutException($"Could not finish the run of {executable} within {timeout.TotalSeconds:F0} s; its output:\n{text}");
        return new ChildRunResult(wall, LoggedFigure(text, startUpLine, executable), usage.MaxRssKb, text);
    }

    /// <summary>The N of "LINE N ms after the process started" in the output.</summary>
    public static int LoggedFigure(string output, string startUpLine, string program)
    {
        foreach (var line in output.Split('\n'))
        {
            var at = line.IndexOf(startUpLine, StringComparison.Ordinal);
            if (at < 0)
                continue;
            var rest = line[(at + startUpLine.Length)..].Trim();
            var space = rest.IndexOf(' ', StringComparison.Ordinal);
            if (space > 0 && rest[space..].StartsWith(" ms after the process started", StringComparison.Ordinal)
                && int.TryParse(rest[..space], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var ms))
                return ms;
        }

        throw new InvalidOperationException($"Could not find \"{startUpLine} N ms after the process started\" in the output of {program}:\n{output}");
    }

    private static void ReadLines(int fd, StringBuilder output, string startUpLine, ManualResetEventSlim lineSeen)
    {
        using var stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, 1);
        using var text = new StreamReader(stream, Encoding.UTF8);
        while (text.ReadLine() is { } line)
        {
            lock (output)
                output.Append(line).Append('\n');
            if (line.Contains(startUpLine, StringComparison.Ordinal))
                lineSeen.Set();
        }
    }

    private static RUsage Reap(int pid)
    {
        while (true)
        {
            if (Wait4(pid, out _, 0, out var usage) == pid)
                return usage;
            var errno = Marshal.GetLastPInvokeError();
            if (errno != EIntr)
                throw new InvalidOperationException($"Could not wait for the child {pid}: wait4 failed with errno {errno}");
        }
    }

    private static void Check(int result, string call)
    {
        if (result != 0)
            throw new InvalidOperationException($"Could not prepare the child process: {call} failed ({result}, errno {Marshal.GetLastPInvokeError()})");
    }

    // A NULL-terminated array of UTF-8 C strings.
    private static IntPtr Strings(IReadOnlyList<string> values)
    {
        var array = Marshal.AllocHGlobal(IntPtr.Size * (values.Count + 1));
        for (var i = 0; i < values.Count; i++)
            Marshal.WriteIntPtr(array, i * IntPtr.Size, Marshal.StringToCoTaskMemUTF8(values[i]));
        Marshal.WriteIntPtr(array, values.Count * IntPtr.Size, IntPtr.Zero);
        return array;
    }

    private static void Free(IntPtr array)
    {
        for (var i = 0; Marshal.ReadIntPtr(array, i * IntPtr.Size) is var item && item != IntPtr.Zero; i++)
            Marshal.FreeCoTaskMem(item);
        Marshal.FreeHGlobal(array);
    }

    [LibraryImport("libc", EntryPoint = "pipe2", SetLastError = true)]
    private static partial int Pipe2([Out] int[] fds, int flags);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "posix_spawn_file_actions_init")]
    private static partial int PosixSpawnFileActionsInit(IntPtr actions);

    [LibraryImport("libc", EntryPoint = "posix_spawn_file_actions_destroy")]
    private static partial int PosixSpawnFileActionsDestroy(IntPtr actions);

    [LibraryImport("libc", EntryPoint = "posix_spawn_file_actions_adddup2")]
    private static partial int PosixSpawnFileActionsAddDup2(IntPtr actions, int fd, int newFd);

    [LibraryImport("libc", EntryPoint = "posix_spawn", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PosixSpawn(out int pid, string path, IntPtr actions, IntPtr attributes, IntPtr argv, IntPtr envp);

    [LibraryImport("libc", EntryPoint = "wait4", SetLastError = true)]
    private static partial int Wait4(int pid, out int status, int options, out RUsage usage);

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    /// <summary>struct rusage of 64-bit Linux: two timevals, then fourteen longs, ru_maxrss (KiB) first.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RUsage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        public long MaxRssKb;
        public long SharedMemory;
        public long UnsharedData;
        public long UnsharedStack;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlockInputs;
        public long BlockOutputs;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }
}
