namespace VeltraneLab;

/// <summary>The screen controller, as the game rules use it.</summary>
public interface IScreenNavigator
{
    /// <summary>Whether the screen controller exists (the main scene is loaded).</summary>
    bool Exists { get; }

    /// <summary>The screen shown now, or none.</summary>
    ScreenNames? CurrentScreenId { get; }

    void Show(ScreenNames screen, bool back, bool animateHiding, bool animateShowing);
}
