/*
 * Counts left-button presses on a private X connection, so they can be compared with what raylib
 * reported. Open checks the platform, the display and the extension, subscribes to raw button
 * presses on the root window and returns a reader, or null when any check fails. Once a frame
 * RaylibInput calls TakePresses, which empties the event queue and returns the count;
 * LostClickRecovery then matches that count with raylib's press edge. The reader owns the
 * connection and one unmanaged event buffer, both used by each TakePresses call and released by
 * Dispose, so nothing may be read after that.
 */
using System.Runtime.InteropServices;

namespace Engine.Raylib.Input;

/// <summary>
/// Left-button presses as the X server delivers them, read on a connection of our own through
/// XInput2's raw events. raylib samples the mouse buttons once a frame, so a press and release
/// inside one frame (a tap on a touchpad, <c>xdotool click</c>) never reaches it; these raw
/// presses tell how many really happened. Raw events come from every window, so the caller only
/// counts them while the pointer is over the focused game window.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;
    /// <summary>
    /// Xlib writes a whole XEvent, a union padded to 24 longs: 24 × 8 = 192 bytes where a long is 8
    /// bytes. A smaller buffer would be overrun by XNextEvent.
    /// </summary>
    private const int EventSize = 192;

    private readonly IntPtr _display;
    /// <summary>
    /// The number the server gave XInput on this connection; events of other extensions also arrive
    /// as GenericEvent and are told apart by it.
    /// </summary>
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);

    private X11RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Opens the reader; null (with the reason logged) when there is no X display or no XInput2.</summary>
    public static X11RawButtons? Open()
    {
        // Leaves without a log line; the later exits go through Refuse and give their reason.
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return Refuse("the X display did not open");
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
            {
                XCloseDisplay(display);
                return Refuse("the X server has no XInput extension");
            }

            int major = 2, minor = 0;
            // XInput2 wants the client to announce its version before other requests; 0 is Success
            // here, whereas XQueryExtension above returns 0 for failure.
            if (XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return Refuse("the X server has no XInput 2");
            }

            var mask = stackalloc byte[4];
            // One bit per event type: 15 >> 3 picks byte 1 and 15 & 7 picks bit 7, so that byte
            // becomes 128.
            mask[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
            var masks = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = mask };
            // Raw events are delivered only to root windows, so selecting on the game's window
            // would bring none.
            XISelectEvents(display, XDefaultRootWindow(display), ref masks, 1);
            // Xlib buffers requests; flushing starts the subscription now instead of at a later
            // call that happens to flush.
            XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Refuse($"the X libraries are missing ({e.Message})");
        }
    }

    /// <summary>Left-button presses delivered since the last call.</summary>
    public int TakePresses()
    {
        var presses = 0;
        // XNextEvent blocks on an empty queue, so XPending must be asked before each read or the
        // frame would stall.
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            var cookie = (GenericEventCookie*)_event;
            // XGetEventData comes last because it allocates the payload: events rejected earlier,
            // or without a payload, have nothing to free and can skip XFreeEventData.
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, _event) == 0)
                continue;
            // Data is valid only between XGetEventData and XFreeEventData. Other buttons reach
            // this point too and are freed uncounted.
            if (cookie->EventType == XiRawButtonPress && ((RawEvent*)cookie->Data)->Detail == LeftButton)
                presses++;
            XFreeEventData(_display, _event);
        }

        return presses;
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    /// <summary>
    /// Returns null so that Open can log and leave in one statement; RaylibInput then skips the
    /// recovery.
    /// </summary>
    private static X11RawButtons? Refuse(string why)
    {
        Log.Info($"Input: clicks are sampled once a frame ({why})");
        return null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>
    /// Must match Xlib's layout field by field; nuint stands for C's unsigned long, so with 8-byte
    /// longs Serial sits at offset 8 and Data at 48.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>
    /// Only the leading fields of the native event, up to Detail, the button number. It is read
    /// through a pointer and never allocated or copied, so the omitted tail does no harm.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, IntPtr @event);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(IntPtr display, nuint window, ref XIEventMask masks, int count);
}
