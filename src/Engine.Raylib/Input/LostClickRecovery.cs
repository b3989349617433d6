namespace Engine.Raylib.Input;

/// <summary>
/// Finds the clicks raylib missed by matching the presses the X server delivered against the press
/// edges raylib reported. raylib reads the server at the end of a frame and we read it at the start
/// of the next, so raylib reports a press in the same frame as the raw event or one frame later,
/// never earlier; a raw press still unmatched a frame after it arrived was a press and release
/// inside one frame, and is given back as a click (one frame late, which nobody notices).
/// </summary>
public sealed class LostClickRecovery
{
    private int _waiting;
    private int _missed;

    /// <summary>
    /// Takes one frame's readings and returns how many clicks to add now. <paramref name="rawPresses"/>
    /// counts only presses made over the focused window; <paramref name="buttonDown"/> holds back a
    /// missed click while a later press is still held, so presses never overlap.
    /// </summary>
    public int Frame(int rawPresses, bool raylibPressed, bool buttonDown)
    {
        var seen = raylibPressed ? 1 : 0;
        // This frame's edge first answers a raw press of the frame before.
        var late = Math.Min(seen, _waiting);
        _waiting -= late;
        seen -= late;
        _missed += _waiting;

        var fresh = Math.Max(0, rawPresses);
        var matched = Math.Min(seen, fresh);
        _waiting = fresh - matched;

        if (buttonDown || _missed == 0)
            return 0;
        var clicks = _missed;
        _missed = 0;
        return clicks;
    }
}
