using System.Runtime.InteropServices;
using Engine;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM (a desktop logging out) and SIGINT (Ctrl+C) into an orderly quit: the signal only
/// sets a flag, and the game loop ends the game the same way as closing the window.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _received;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                Log.Warning($"Could not watch {signal}: {e.Message}");
            }
        }
    }

    public bool Received => _received;

    public void Dispose()
    {
        foreach (var r in _registrations)
            r.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Keep the process alive: the loop quits at the end of its frame, after the saves.
        context.Cancel = true;
        if (!_received)
            Log.Info($"Quit: {context.Signal} received");
        _received = true;
    }
}
