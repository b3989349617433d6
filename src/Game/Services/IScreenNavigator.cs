namespace VeltraneLab;

/// <summary>The screen controller, as the game rules use it.</summary>
public interface IScreenNavigator
{
    /// <summary>Whether the screen controller exists (the main scene is loaded).</summary>
    bool Exists { get; }

    /// <summary>The screen shown now, or none.</summary>
    ScreenNames? CurrentScreenId { get; }

    void Show(ScreenNames screen, bool back, bool animateHiding, bool animateShowing);

    /// <summary>
    /// Stops (or restarts) the input of <paramref name="screen"/>; the next screen shown is
    /// unblocked by the screen controller. No effect when there is no such screen.
    /// </summary>
    void SetBlockOnScreen(ScreenNames? screen, bool block);
}
