/*
 * Answers screen navigation with fixed values through one stateless instance: Show changes
 * nothing, so Exists stays false and CurrentScreenId stays null even after it.
 */
namespace VeltraneLab;

/// <summary>No screen controller: nothing is shown or blocked.</summary>
public sealed class NullScreens : IScreenNavigator, INullPartner
{
    public static readonly NullScreens Instance = new();

    private NullScreens()
    {
    }

    public bool Exists => false;

    public ScreenNames? CurrentScreenId => null;

    public void Show(ScreenNames screen, bool back, bool animateHiding, bool animateShowing)
    {
    }

    public void SetBlockOnScreen(ScreenNames? screen, bool block)
    {
    }
}
