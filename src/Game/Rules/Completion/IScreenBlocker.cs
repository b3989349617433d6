namespace VeltraneLab;

/// <summary>Stops a screen from taking input; the next screen shown is unblocked by the screen controller.</summary>
public interface IScreenBlocker
{
    /// <summary>Blocks (or unblocks) the input of <paramref name="screen"/>; no effect when there is no such screen.</summary>
    void SetBlockOnScreen(ScreenNames? screen, bool block);
}
