using System.Runtime.InteropServices;

namespace Desktop.Tests.Audio;

/// <summary>
/// Points ALSA at its "null" device, so raylib opens a real audio device (that discards what it
/// plays) on a machine without a sound card. ALSA reads the variable from the native environment,
/// which the managed one does not change, hence setenv.
/// </summary>
internal static class NullSoundCard
{
    private static readonly Lock Gate = new();
    private static bool _done;

    public static void Use()
    {
        lock (Gate)
        {
            if (_done)
                return;
            var path = Path.Combine(Path.GetTempPath(), $"veltrane-alsa-null-{Environment.ProcessId}.conf");
            File.WriteAllText(path, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
            if (setenv("ALSA_CONFIG_PATH", path, 1) != 0)
                throw new InvalidOperationException("Could not set ALSA_CONFIG_PATH");
            _done = true;
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
