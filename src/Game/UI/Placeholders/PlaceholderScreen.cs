using System.Globalization;

namespace VeltraneLab;

/// <summary>
/// A screen that stands in for one still to be built: its title, and the way on that the finished
/// screen will offer (back, play, next), so every screen can be reached and left.
/// </summary>
public sealed class PlaceholderScreen : Screen
{
    private const string LevelFormatTerm = "common/levelformat";

    private readonly ScreenNames _id;

    public PlaceholderScreen(ScreenNames id)
    {
        _id = id;
    }

    public override ScreenNames Id => _id;

    /// <summary>The title in the top bar (or the game's name on the main menu).</summary>
    public UiTitle? Title { get; set; }

    /// <summary>The main menu's coin balance.</summary>
    public CoinPill? Coins { get; set; }

    /// <summary>The game's name, shown by the main menu.</summary>
    public string ProductName { get; set; } = "Veltrane Words";

    /// <summary>The title as shown now.</summary>
    public string TitleText => Title?.Text ?? string.Empty;

    public override void Show(bool back, bool immediate)
    {
        base.Show(back, immediate);
        if (Title != null)
            Title.Text = MakeTitle();
        Coins?.SetAmount(Singletons.TryGet<GameController>()?.GameSave.Coins ?? 0);
    }

    /// <summary>
    /// Where the back key leads, as on the finished screens: the main menu asks before quitting, the
    /// game, levels and themes go back to the main menu, the shop to the screen before it, and the
    /// level completed screen stays.
    /// </summary>
    public override void GoBack()
    {
        switch (_id)
        {
            case ScreenNames.MainMenu:
                UiSounds.Play(Sfx.Back);
                Singletons.TryGet<PopupController>()?.Show(PopupNames.ExitGame);
                break;
            case ScreenNames.Game:
                UiSounds.Play(Sfx.Back);
                Controller?.Show(ScreenNames.MainMenu, back: true, animateHiding: true, animateShowing: true);
                break;
            case ScreenNames.Levels:
            case ScreenNames.Themes:
                UiSounds.Play(Sfx.CommonTap);
                Controller?.Show(ScreenNames.MainMenu, back: true, animateHiding: true, animateShowing: true);
                break;
            case ScreenNames.Shop:
                UiSounds.Play(Sfx.CommonTap);
                Controller?.GoBack();
                break;
        }
    }

    /// <summary>Plays the player's current level (the main menu's play button, the next-level button).</summary>
    public void PlayCurrentLevel()
    {
        var game = Singletons.TryGet<GameController>();
        if (game != null)
            game.PlayLevel(game.CurrentCommonLevel);
        else
            Open(ScreenNames.Game);
    }

    /// <summary>The level completed screen's next button: the game controller's next-level flow.</summary>
    public void PlayNextLevel()
    {
        if (Singletons.TryGet<GameController>() is { } game)
            game.OnNextLevel();
        else
            Open(ScreenNames.Game);
    }

    /// <summary>Opens another screen going forward.</summary>
    public void Open(ScreenNames screen) => Controller?.Show(screen, back: false, animateHiding: true, animateShowing: true);

    public void OpenPopup(PopupNames popup) => Singletons.TryGet<PopupController>()?.Show(popup);

    private string MakeTitle()
    {
        if (_id == ScreenNames.MainMenu)
            return ProductName;
        if (_id == ScreenNames.Game)
        {
            var level = Singletons.TryGet<GameController>()?.CurrentLevel;
            return level == null ? string.Empty : UiText.Get(LevelFormatTerm, ("value", level.GlobalNumber.ToString(CultureInfo.InvariantCulture)));
        }

        return PlaceholderTexts.ScreenTitle(_id) is { } term ? UiText.Get(term) : _id.ToString();
    }
}
