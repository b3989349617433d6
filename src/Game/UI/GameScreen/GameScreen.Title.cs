using System.Globalization;

namespace VeltraneLab;

/// <summary>The title and the way back.</summary>
public sealed partial class GameScreen
{
    /// <summary>The term of a common level's title; its "value" is the level's global number.</summary>
    public const string LevelFormatTerm = "common/levelformat";

    /// <summary>
    /// The back key or back button: ignored while a popup shows or the onboarding overlay is
    /// active; otherwise back to the main menu.
    /// </summary>
    public void OnBack()
    {
        if (Popups is { IsShowingPopups: true } || TutorialControl is { Node.ActiveInHierarchy: true })
            return;
        UiSounds.Play(Sfx.Back);
        Controller?.Show(ScreenNames.MainMenu, back: true, animateHiding: true, animateShowing: true);
    }

    public override void GoBack() => OnBack();

    // A daily puzzle is named by today's date ("MARCH 14"), any other level by its number.
    private void RenderTitle(Level level)
    {
        if (!level.IsDailyPuzzle)
        {
            TitleTextLocalize.SetTerm(LevelFormatTerm, ("value", string.Format(CultureInfo.InvariantCulture, "{0}", level.GlobalNumber)));
            return;
        }

        TitleTextLocalize.ClearTerm();
        try
        {
            var culture = Singletons.TryGet<LocalizationController>()?.GetCurrentCulture() ?? CultureInfo.InvariantCulture;
            var today = (World?.Time ?? TimeProvider.System).GetLocalNow().DateTime;
            var text = today.ToString("m", culture).ToUpper(culture);
            TitleText.Text = text;
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or CultureNotFoundException)
        {
            CommonLogger.LogWarn("Could not set GameScreen Title Text: " + exception.Message);
        }
    }
}
