/*
 * Assembles the main menu's node tree and hands the parts that change at run time to a
 * MainMenuScreen. Build creates the screen first, because the private steps after it subscribe its
 * handlers to the buttons and fill its properties as they go. The steps hang their nodes under one
 * stretched Content node and mostly place them with MenuParts.At, in centre coordinates with y
 * down. Texts for alternative states share the same spot, and the screen receives a reference to
 * each so that it can choose between them.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Builds the main menu in the look of its mockup: the coin counter at the top right, the game's
/// name as a playful many-coloured logo, the big green PLAY button with the level number, the daily
/// puzzle and lucky wheel cards with their states, and the translucent bottom panel with the round
/// levels, themes, shop and settings buttons.
/// </summary>
public static class MainMenuBuilder
{
    /// <summary>
    /// Shared by both cards so they stay a pair: centred at x 300 and 780, they span 80 to 520 and
    /// 560 to 1000, which leaves a gap of 40 between them and 80 at each side of the canvas.
    /// </summary>
    private static readonly Vector2 CardSize = new(440f, 336f);

    /// <summary>
    /// Indexed by letter position in BuildLogo, so it needs at least as many entries as the logo
    /// word has letters; a sixth letter would run past the end.
    /// </summary>
    private static readonly Color[] LogoColors =
    [
        Color.FromHex("#FF7A50"), Color.FromHex("#FFC233"), Color.FromHex("#5CC46A"), Color.FromHex("#3E8FE6"), Color.FromHex("#9B7BEA"),
    ];

    public static MainMenuScreen Build(Node parent)
    {
        var screen = ScreenParts.Create(parent, new MainMenuScreen { IsBackgroundVfxOn = true }, ScreenTransitionInfo.Swipe(0.35f), ScreenTransitionInfo.Swipe(0.35f));
        var node = screen.Node;
        // Added before Content, so the effect stays beneath the buttons and texts.
        screen.BackgroundVfxHolder = node.AddChild(MenuParts.BackgroundVfxHolder).Stretch();
        var content = node.AddChild("Content").Stretch();

        var statistics = UiKit.RoundIconButton(content, "StatisticsButton", 96f, IconLibrary.Get(IconName.Star, 96));
        // Anchored to the top left corner rather than through MenuParts.At, so the 96 is measured
        // from the left edge and the button keeps to its corner.
        statistics.Node.AnchorMin = statistics.Node.AnchorMax = new Vector2(0f, 1f);
        statistics.Node.AnchoredPosition = new Vector2(96f, -ScreenParts.TopBarY);
        statistics.TapSound = null;
        statistics.Clicked += screen.OnStatistics;

        var coins = MenuParts.CoinCounter(content, screen.OnAddCoins);
        // Looks up by name the child that MenuParts.CoinCounter adds to the pill; the two names
        // must stay the same.
        screen.CoinFlightTarget = coins.Node.Find("Coin");
        screen.CoinCounter = coins;

        BuildLogo(content);
        BuildPlay(content, screen);
        BuildDailyCard(content, screen);
        BuildWheelCard(content, screen);
        BuildBottomPanel(content, screen);
        return screen;
    }

    /// <summary>
    /// The logo is fixed text and not bound to terms, so it stays the same in every language.
    /// </summary>
    private static void BuildLogo(Node content)
    {
        var veltrane = UiKit.Title(content, "LogoTop", "V E L T R A N E", 64f, Color.White, UiPalette.DarkText.WithAlpha(0.3f));
        MenuParts.At(veltrane.Node, 540f, 240f).SizeDelta = new Vector2(700f, 96f);

        var words = MenuParts.At(content.AddChild("Logo"), 540f, 440f);
        words.SizeDelta = new Vector2(760f, 260f);
        const string letters = "WORDS";
        for (var i = 0; i < letters.Length; i++)
        {
            var color = LogoColors[i];
            // The shade is the letter's own colour taken a quarter of the way to black, so a
            // changed palette entry brings its shade along.
            var shade = Color.Lerp(color, Color.Black, 0.25f);
            var letter = UiKit.Title(words, "Letter" + i, letters[i].ToString(), 230f, color, shade, Color.White);
            letter.Node.SizeDelta = new Vector2(190f, 260f);
            // Subtracting 2, the middle index of five letters, centres the word: x runs -300,
            // -150, 0, 150, 300. Even letters sit 6 up and odd ones 6 down. A word of another
            // length needs another middle index here and in the rotation.
            letter.Node.AnchoredPosition = new Vector2((i - 2f) * 150f, i % 2 == 0 ? 6f : -6f);
            // Turns the letters by 6, 3, 0, -3 and -6 degrees, so the middle one stands upright
            // and the outer ones lean opposite ways.
            letter.Node.LocalRotation = (i - 2f) * -3f;
        }
    }

    /// <summary>
    /// Builds two alternatives at the same centre and of the same height: the play button, and the
    /// note for a player who has finished all levels. The screen gets both nodes.
    /// </summary>
    private static void BuildPlay(Node content, MainMenuScreen screen)
    {
        var play = UiKit.RaisedButton(content, "PlayButton", new Vector2(600f, 208f), RaisedColors.Green, string.Empty, 104f);
        MenuParts.At(play.Node, 540f, 800f);
        play.SpamClickingProtection = true;
        play.TapSound = null;
        play.Clicked += screen.OnPlayCommonLevel;
        // Enter plays.
        play.Node.AddComponent<DefaultButton>();
        // Face and Label are children made by UiKit.RaisedButton. The null-forgiving marks mean a
        // renamed child shows up as a null reference in the lines below.
        var face = play.Node.Find("Face")!;
        var label = face.Find("Label")!;
        // Moves the caption up to make room for the level pill, which is 56 high and centred at
        // -56, so it covers -84 to -28.
        label.AnchoredPosition = new Vector2(0f, 30f);
        label.SizeDelta = new Vector2(-120f, -80f);
        TermText.Bind(label.GetComponent<Label>()!, "menu/play");

        var pill = face.AddChild("LevelPill");
        pill.SizeDelta = new Vector2(200f, 56f);
        pill.AnchoredPosition = new Vector2(0f, -56f);
        // The radius is half the height, which rounds the ends fully. The pill does not take the
        // pointer, so a tap on it still reaches the play button.
        pill.AddComponent(new Image { Color = Color.FromHex("#2A8A3D").WithAlpha(0.55f), CornerRadius = 28f, RaycastTarget = false });
        // The term has a place for the level number, so the binding itself is kept: the screen
        // sets the parameter through it.
        screen.CurrentLevelParamsManager = MenuParts.TermLabel(pill, "Level", "common/levelformat", 34f, Color.White, new Vector2(180f, 50f), Vector2.Zero);
        screen.PlayCommonLevelButton = play.Node;

        var done = UiKit.Panel(content, "AllLevelsCompleted", new Vector2(760f, 208f));
        MenuParts.At(done, 540f, 800f);
        var note = MenuParts.TermLabel(done.Find("Face")!, "Text", "menu/alllevelscompleted", 44f, UiPalette.DarkText, new Vector2(680f, 168f), Vector2.Zero);
        var noteLabel = note.Node.GetComponent<Label>()!;
        noteLabel.WordWrap = true;
        screen.AllLevelsCompletedText = done;
        // Starts hidden, since it would otherwise cover the play button; showing it means hiding
        // that button as well.
        done.SetActive(false);
    }

    /// <summary>
    /// Builds two whole cards on top of each other in one holder, one for each state, and gives
    /// both to the screen. Both buttons call the same handler, so it is reached in either state.
    /// </summary>
    private static void BuildDailyCard(Node content, MainMenuScreen screen)
    {
        var holder = MenuParts.At(content.AddChild("DailyPuzzle"), 300f, 1232f);
        holder.SizeDelta = CardSize;

        var (available, face) = MenuParts.CardButton(holder, "AvailableButton", CardSize);
        available.Clicked += screen.OnPlayDailyChallenge;
        CardHeader(face, IconName.Calendar, Color.FromHex("#FFE3E6"), "menu/dailypuzzle");
        MenuParts.TermLabel(face, "State", "menu/dailypuzzleavailable", 36f, UiPalette.GreenText, new Vector2(380f, 50f), new Vector2(0f, -116f));
        var badge = face.AddChild("NewBadge");
        badge.SizeDelta = new Vector2(136f, 60f);
        // Anchored to the face's top right corner: with a width of 136 and its centre 72 inwards,
        // the untilted badge ends 4 short of the right edge.
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.AnchoredPosition = new Vector2(-72f, -44f);
        badge.LocalRotation = -8f;
        badge.AddComponent(new Image { Color = UiPalette.Red, CornerRadius = 30f, RaycastTarget = false });
        MenuParts.TermLabel(badge, "Text", "menu/new", 32f, Color.White, new Vector2(120f, 50f), Vector2.Zero);
        screen.DailyChallengeAvailableButton = available.Node;
        screen.DailyChallengeNewBadge = badge;

        var (unavailable, dim) = MenuParts.CardButton(holder, "UnavailableButton", CardSize);
        unavailable.Clicked += screen.OnPlayDailyChallenge;
        var header = CardHeader(dim, IconName.Calendar, Color.FromHex("#ECECF4"), "menu/dailypuzzle");
        // Fades the icon and title alone. The countdown and unlock texts are added to the face,
        // outside the header, so they keep their full strength.
        header.AddComponent(new AlphaGroup { Alpha = 0.55f });

        // Caption and time share this node, so they can be shown or hidden together. It takes the
        // same place as the UnlockAt text below, as the two explain different reasons for the card
        // being unavailable.
        var countdown = dim.AddChild("Countdown");
        countdown.SizeDelta = new Vector2(400f, 90f);
        countdown.AnchoredPosition = new Vector2(0f, -112f);
        MenuParts.TermLabel(countdown, "Caption", "menu/dailypuzzlecountdown", 28f, UiPalette.MutedText, new Vector2(380f, 40f), new Vector2(0f, 22f));
        var time = UiKit.Text(countdown, "Time", "00:00:00", 36f, UiPalette.DarkText);
        time.Node.SizeDelta = new Vector2(380f, 48f);
        time.Node.AnchoredPosition = new Vector2(0f, -22f);
        screen.DailyChallengeCountdown = countdown.AddComponent(new DailyChallengeCountdown { CountdownText = time });

        screen.DailyChallengeUnlockAtParamsManager = MenuParts.TermLabel(dim, "UnlockAt", "menu/dailypuzzleunlockat", 32f, UiPalette.MutedText, new Vector2(400f, 50f), new Vector2(0f, -116f));
        screen.DailyChallengeUnavailableButton = unavailable.Node;
    }

    /// <summary>
    /// Unlike the daily card, this is one card with one button, and the state lies in three texts
    /// over the same strip: ready, countdown and the level to reach. A change to one text's
    /// position should be made to the others too.
    /// </summary>
    private static void BuildWheelCard(Node content, MainMenuScreen screen)
    {
        var (card, face) = MenuParts.CardButton(content, "FortuneWheel", CardSize);
        MenuParts.At(card.Node, 780f, 1232f);
        card.Clicked += screen.OnFortuneWheel;
        CardHeader(face, IconName.Wheel, Color.FromHex("#FFF3D6"), "menu/fortunewheel");

        var ready = MenuParts.TermLabel(face, "Ready", "menu/fortunewheelready", 36f, UiPalette.GreenText, new Vector2(380f, 50f), new Vector2(0f, -116f));
        screen.FortuneWheelReadyText = ready.Node.GetComponent<Label>();

        var countdown = face.AddChild("Countdown");
        countdown.SizeDelta = new Vector2(400f, 90f);
        countdown.AnchoredPosition = new Vector2(0f, -112f);
        MenuParts.TermLabel(countdown, "Caption", "menu/fortunewheelcountdown", 28f, UiPalette.MutedText, new Vector2(380f, 40f), new Vector2(0f, 22f));
        var time = UiKit.Text(countdown, "Time", "00:00", 36f, UiPalette.DarkText);
        time.Node.SizeDelta = new Vector2(380f, 48f);
        time.Node.AnchoredPosition = new Vector2(0f, -22f);
        screen.FortuneWheelCountdown = countdown.AddComponent(new FortuneWheelCountdown { CountdownText = time });

        // A wrapper around the text, so the screen can switch the whole line through the node and
        // set the level through the separate binding.
        var reach = face.AddChild("ReachLevel");
        reach.SizeDelta = new Vector2(400f, 50f);
        reach.AnchoredPosition = new Vector2(0f, -116f);
        screen.FortuneWheelReachLevelParamsManager = MenuParts.TermLabel(reach, "Text", "menu/fortunewheelunlockat", 32f, UiPalette.MutedText, new Vector2(400f, 50f), Vector2.Zero);
        screen.FortuneWheelReachLevelPanel = reach;

        // The tip bubble floats above the card.
        var tip = MenuParts.At(content.AddChild("FortuneWheelTip"), 780f, 1024f);
        // At this height the bubble covers y 962 to 1086, while the card's top edge is at 1064. It
        // is a child of the content added after the card, so it lies over the card and does not
        // sink with its face when pressed.
        tip.SizeDelta = new Vector2(520f, 124f);
        tip.AddComponent(new Image { Color = UiPalette.DarkText.WithAlpha(0.92f), CornerRadius = 44f, RaycastTarget = false });
        var pointer = tip.AddChild("Pointer");
        // A square turned by 45 degrees and centred on the bubble's bottom edge: the lower half
        // sticks out by just under 20 (half of 28 times the root of 2) and forms the arrow.
        pointer.SizeDelta = new Vector2(28f, 28f);
        pointer.AnchorMin = pointer.AnchorMax = new Vector2(0.5f, 0f);
        pointer.LocalRotation = 45f;
        pointer.AddComponent(new Image { Color = UiPalette.DarkText.WithAlpha(0.92f), CornerRadius = 4f, RaycastTarget = false });
        screen.FortuneWheelTipParamsManager = MenuParts.TermLabel(tip, "Text", "menu/fortunewheeltip", 32f, Color.White, new Vector2(480f, 100f), Vector2.Zero);
        screen.FortuneWheelTipParamsManager.Node.GetComponent<Label>()!.WordWrap = true;
        // Starts fully transparent and lets taps through to the card. Showing the tip takes both
        // steps: activating the node and raising this alpha.
        screen.FortuneWheelNotAvailableCg = tip.AddComponent(new AlphaGroup { Alpha = 0f, BlocksInput = false, Interactable = false });
        tip.SetActive(false);
    }

    /// <summary>
    /// Adds the icon and title in the upper part of a card's face and returns their common node, so
    /// that a caller can fade them together. The disc covers 142 down to -14 and the title -24 to
    /// -88 around the centre, which leaves the strip near -116 for the state texts.
    /// </summary>
    private static Node CardHeader(Node face, IconName icon, Color disc, string titleTerm)
    {
        var header = face.AddChild("Header").Stretch();
        var iconDisc = MenuParts.IconDisc(header, "Icon", 156f, disc, IconLibrary.Get(icon, 160));
        iconDisc.AnchoredPosition = new Vector2(0f, 64f);
        MenuParts.TermLabel(header, "Title", titleTerm, 46f, UiPalette.DarkText, new Vector2(400f, 64f), new Vector2(0f, -56f));
        return header;
    }

    private static void BuildBottomPanel(Node content, MainMenuScreen screen)
    {
        var panel = MenuParts.At(content.AddChild("BottomPanel"), 540f, 1684f);
        panel.SizeDelta = new Vector2(936f, 252f);
        panel.AddComponent(new Image { Color = Color.White.WithAlpha(0.22f), CornerRadius = 56f, RaycastTarget = false });
        // A second image over the panel, because the outline is more opaque (0.6) than the filling
        // (0.22).
        var rim = panel.AddChild("Rim").Stretch();
        rim.AddComponent(new Image { Color = Color.White.WithAlpha(0.6f), CornerRadius = 56f, Outline = 3f, RaycastTarget = false });

        (string Name, IconName Icon, string Term, Action Click)[] ways =
        [
            ("LevelsButton", IconName.Levels, "menu/levels", screen.OnLevels),
            ("ThemesButton", IconName.Themes, "menu/themes", screen.OnThemes),
            ("ShopButton", IconName.Shop, "menu/shop", screen.OnAddCoins),
            ("SettingsButton", IconName.Settings, "menu/settings", screen.OnSettings),
        ];
        for (var i = 0; i < ways.Length; i++)
        {
            // Spaces four buttons evenly around the centre: -324, -108, 108 and 324. The 1.5 is
            // half of the last index, so adding or removing an entry means changing it.
            var x = (i - 1.5f) * 216f;
            var button = UiKit.RoundIconButton(panel, ways[i].Name, 136f, IconLibrary.Get(ways[i].Icon, 128));
            button.Node.AnchoredPosition = new Vector2(x, 22f);
            button.TapSound = null;
            // The delegate is read from the array here, at subscription, so the changing loop
            // variable is not captured. The shop entry shares its handler with the coin counter's
            // plus button.
            button.Clicked += ways[i].Click;
            // The label is a sibling of the button under the panel, placed by the same x. Its
            // width of 208 stays below the step of 216, so neighbouring captions do not touch.
            var label = UiKit.Title(panel, ways[i].Name + "Label", string.Empty, 34f, Color.White, UiPalette.DarkText.WithAlpha(0.35f));
            label.Node.SizeDelta = new Vector2(208f, 52f);
            label.Node.AnchoredPosition = new Vector2(x, -84f);
            label.Node.AddComponent<LocalizedLabel>().SetTerm(ways[i].Term);
        }
    }
}
