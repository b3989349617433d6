using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib.Window;

/// <summary>Sends raylib's own warnings and errors to the game's log (its chatty information lines are dropped).</summary>
public static class RaylibLog
{
    private static int _installed;

    /// <summary>Routes raylib's messages; the first call does it, later ones (from any thread) do nothing.</summary>
    public static unsafe void Install()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 1)
            return;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (level < (int)TraceLogLevel.Warning)
                return;
            var message = Logging.GetLogMessage((nint)text, (nint)args);
            Log.Warning("raylib: " + message);
        }
        catch (Exception e)
        {
            // An exception must never unwind into native code.
            Log.Warning("raylib: (message could not be read: " + e.Message + ")");
        }
    }
}
