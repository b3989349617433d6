using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The placeholder screens: a titled top bar with a back button; the main menu with the game's name,
/// a play button and the ways to the other screens and the settings; the level completed screen
/// with its title and next button.
/// </summary>
public static class PlaceholderScreenBuilder
{
    public static Screen Build(Node parent, ScreenNames id)
    {
        // Create attaches the component to a new node, so screen.Node can be read only after this
        // call, and the layouts below need that node as their parent.
        var screen = ScreenParts.Create(parent, new PlaceholderScreen(id), ShowTransition(id), HideTransition(id));
        var node = screen.Node;
        switch (id)
        {
            case ScreenNames.MainMenu:
                BuildMainMenu(node, screen);
                break;
            case ScreenNames.LevelCompleted:
                BuildLevelCompleted(node, screen);
                break;
            // Levels, Game, Shop and Themes land here, as would a newly added id.
            default:
                BuildTitled(node, screen);
                break;
        }

        return screen;
    }

    /// <summary>
    /// Show and hide are picked separately because the fade differs by direction, 0.4 in and 0.3
    /// out, while the swipe takes 0.35 both ways.
    /// </summary>
    private static ScreenTransitionInfo ShowTransition(ScreenNames id) =>
        id == ScreenNames.LevelCompleted ? ScreenTransitionInfo.Fade(0.4f) : ScreenTransitionInfo.Swipe(0.35f);

    private static ScreenTransitionInfo HideTransition(ScreenNames id) =>
        id == ScreenNames.LevelCompleted ? ScreenTransitionInfo.Fade(0.3f) : ScreenTransitionInfo.Swipe(0.35f);

    private static void BuildTitled(Node node, PlaceholderScreen screen)
    {
        var back = ScreenParts.BackButton(node);
        // The screen plays its own back sound.
        back.TapSound = null;
        back.Clicked += screen.GoBack;
        // Created empty; the screen gets the reference so that the text can be set later.
        screen.Title = ScreenParts.TopTitle(node, string.Empty);
    }

    private static void BuildMainMenu(Node node, PlaceholderScreen screen)
    {
        var logo = UiKit.Title(node, "Title", screen.ProductName, 120f);
        logo.Node.AnchorMin = logo.Node.AnchorMax = new Vector2(0.5f, 1f);
        logo.Node.SizeDelta = new Vector2(960f, 170f);
        // The anchor is the top centre, so a negative y moves down from the top edge.
        logo.Node.AnchoredPosition = new Vector2(0f, -520f);
        screen.Title = logo;

        var play = UiKit.RaisedButton(node, "PlayButton", new Vector2(600f, 208f), RaisedColors.Green, string.Empty, 96f);
        BindLabel(play, "menu/play");
        play.Node.AnchorMin = play.Node.AnchorMax = new Vector2(0.5f, 1f);
        play.Node.AnchoredPosition = new Vector2(0f, -900f);
        play.SpamClickingProtection = true;
        play.Clicked += screen.PlayCurrentLevel;

        var coins = UiKit.CoinPill(node, "CoinPill");
        coins.Node.AnchorMin = coins.Node.AnchorMax = new Vector2(1f, 1f);
        coins.Node.AnchoredPosition = new Vector2(-176f, -ScreenParts.TopBarY);
        // The null-forgiving operator checks nothing at run time: a pill built without a plus
        // button would throw here.
        coins.PlusButton!.Clicked += () => screen.Open(ScreenNames.Shop);
        screen.Coins = coins;

        var panel = UiKit.Panel(node, "BottomPanel", new Vector2(960f, 240f));
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0f);
        panel.AnchoredPosition = new Vector2(0f, 300f);
        // The buttons are parented to the panel's Face child, so their positions below are
        // relative to that surface.
        var face = panel.Find("Face")!;
        (string Name, string Term, Action Open)[] ways =
        [
            ("LevelsButton", "menu/levels", () => screen.Open(ScreenNames.Levels)),
            ("ThemesButton", "menu/themes", () => screen.Open(ScreenNames.Themes)),
            ("ShopButton", "menu/shop", () => screen.Open(ScreenNames.Shop)),
            ("SettingsButton", "menu/settings", () => screen.OpenPopup(PopupNames.Settings)),
        ];
        for (var i = 0; i < ways.Length; i++)
        {
            var way = UiKit.RaisedButton(face, ways[i].Name, new Vector2(208f, 120f), RaisedColors.White, string.Empty, 36f);
            BindLabel(way, ways[i].Term);
            // Centres four buttons: 1.5 is the middle of indices 0 to 3, giving x = -336, -112,
            // 112 and 336. A step of 224 with a width of 208 leaves gaps of 16, 880 in total on
            // the 960 panel. Adding or removing an entry means changing 1.5 to (count - 1) / 2.
            way.Node.AnchoredPosition = new Vector2((i - 1.5f) * 224f, 0f);
            way.Clicked += ways[i].Open;
        }
    }

    private static void BuildLevelCompleted(Node node, PlaceholderScreen screen)
    {
        var title = UiKit.Title(node, "Title", string.Empty, 120f, UiPalette.Coin, UiPalette.CoinDark, Color.White);
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1f);
        title.Node.SizeDelta = new Vector2(960f, 170f);
        title.Node.AnchoredPosition = new Vector2(0f, -380f);
        screen.Title = title;

        var next = UiKit.RaisedButton(node, "NextButton", new Vector2(640f, 176f), RaisedColors.Green, string.Empty, 72f);
        BindLabel(next, "levelcompleted/next");
        next.Node.AnchorMin = next.Node.AnchorMax = new Vector2(0.5f, 0f);
        // Anchored to the bottom edge here, so a positive y moves up.
        next.Node.AnchoredPosition = new Vector2(0f, 520f);
        next.SpamClickingProtection = true;
        next.Clicked += screen.PlayNextLevel;
    }

    /// <summary>
    /// Relies on the button having a Face/Label child with a Label component; a button built
    /// differently fails here while the screen is being built.
    /// </summary>
    private static void BindLabel(UIButton button, string term) => TermText.Bind(button.Node.Find("Face/Label")!.GetComponent<Label>()!, term);
}
