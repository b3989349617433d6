using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Builds the game screen: over the theme's backdrop and its background effect, the top bar (back
/// button, title, coin balance), the board between the top bar and the selected-letters banner, the
/// letter wheel with the side buttons (bonus words, shuffle, single hint on the left; video, multi
/// hint, target hint on the right), the praise, the swipe tip, and the target-hint overlay with its
/// prompt and cancel button.
/// </summary>
public static partial class GameScreenBuilder
{
    /// <summary>The node the background effect goes under: above the backdrop, below everything else.</summary>
    public const string BackgroundVfxHolder = "BackgroundVfxHolder";

    /// <summary>The usual parent of the board container, the banner and the wheel.</summary>
    public const string ContentName = "Content";

    /// <summary>The usual parent of the side buttons.</summary>
    public const string BottomName = "Bottom";

    /// <summary>Builds the screen under <paramref name="parent"/> (the screens' column).</summary>
    /// <param name="rewardedVideos">Whether a rewarded video is ready; none means never.</param>
    public static GameScreen Build(Node parent, IRewardedVideos? rewardedVideos = null)
    {
        // The views come first and the screen is made with them; the buttons reach it through this.
        var screenRef = new ScreenRef();
        var parts = ScreenParts.CreateNode(parent, ScreenNames.Game);
        var node = parts.Node;
        var vfxHolder = node.AddChild(BackgroundVfxHolder).Stretch();

        var content = node.AddChild(ContentName).Stretch();
        var boardContainer = content.AddChild("BoardContainer");
        GameScreenLayout.At(boardContainer, GameScreenLayout.Width / 2f, (GameScreenLayout.BoardTop + GameScreenLayout.BoardBottom) / 2f);
        boardContainer.SizeDelta = new Vector2(GameScreenLayout.BoardWidth, GameScreenLayout.BoardBottom - GameScreenLayout.BoardTop);
        // The theme's panel lies under the tiles, so scenery never shows through the board.
        var boardBackdrop = boardContainer.AddChild("BoardBackdrop").Stretch().AddComponent<BoardBackdrop>();
        var board = WordBoardView.Create(boardContainer, Vector2.Zero, boardContainer.SizeDelta);
        board.MaxCellSize = 120f;
        boardBackdrop.Board = board;

        var (title, titleLocalize) = BuildTopBar(content, screenRef);
        var banner = SelectedLettersTemplate.Create(content, GameScreenLayout.FromCentre(GameScreenLayout.Width / 2f, GameScreenLayout.BannerY));
        var wheel = LetterWheelView.Create(content, GameScreenLayout.FromCentre(GameScreenLayout.Width / 2f, GameScreenLayout.WheelY));
        var praise = BuildPraise(content);
        var swipeTip = BuildSwipeTip(content);
        // The background effect plays around the board and the wheel, never over them.
        vfxHolder.AddComponent(new BackgroundVfxKeepOut { Board = boardBackdrop, Wheel = wheel.Node });

        var bottom = node.AddChild(BottomName).Stretch();
        var (bonusWords, watchAd, hints) = BuildSideButtons(bottom, screenRef, rewardedVideos);
        banner.BonusWordsButton = bonusWords;

        BuildTargetHintOverlay(node, screenRef);
        var reserve = node.AddChild("TutorialTipReserve");
        GameScreenLayout.At(reserve, GameScreenLayout.Width / 2f, GameScreenLayout.BannerY);
        reserve.SetActive(false);

        var screen = new GameScreen
        {
            IsBackgroundVfxOn = true,
            BackgroundVfxHolder = vfxHolder,
            TitleText = title,
            TitleTextLocalize = titleLocalize,
            WordBoard = board,
            SelectedLetters = banner,
            LetterWheel = wheel,
            PraiseControl = praise,
            SwipeTipControl = swipeTip,
            BonusWordsButton = bonusWords,
            WatchAdButton = watchAd,
            TutorialTipReserve = reserve,
        };
        screen.HintButtons.AddRange(hints);

        // Wider than 4:3 the screen reflows into landscape.
        var reflow = new GameScreenReflow { BoardContainer = boardContainer, Board = board };
        reflow.Groups.Add(content);
        reflow.Groups.Add(bottom);
        if (node.Find("TargetHintOverlay") is { } overlay)
            reflow.Groups.Add(overlay);
        reflow.Groups.Add(node);
        node.AddComponent(reflow);
        screenRef.Screen = screen;
        ScreenParts.Attach(parts, screen, ScreenTransitionInfo.Swipe(0.35f), ScreenTransitionInfo.Swipe(0.35f));
        // Shortcut keys, and the arrows and Enter for the target hint's tile.
        node.AddComponent(new GameScreenKeys { Screen = screen });
        node.Find("TargetHintOverlay")!.AddComponent(new TargetHintKeys { Board = board });
        return screen;
    }

    // The screen the buttons' handlers call: it is made after its views, so they reach it through this.
    private sealed class ScreenRef
    {
        private GameScreen? _screen;

        public GameScreen Screen
        {
            get => _screen ?? throw new InvalidOperationException("The game screen's buttons were pressed before the screen was built");
            set => _screen = value;
        }

        public Action Call(Action<GameScreen> handler) => () => handler(Screen);
    }

    /// <summary>Gives the UI controller the screen's board, banner, buttons, containers, overlay and coin counter.</summary>
    public static void Connect(UIController ui, GameScreen screen)
    {
        var node = screen.Node;
        var content = node.Find(ContentName)!;
        ui.WordBoard = screen.WordBoard;
        ui.SelectedLetters = screen.SelectedLetters;
        ui.WordBoardContainer = content.Find("BoardContainer");
        ui.GameContentContainer = content;
        ui.GameBottomContentContainer = node.Find(BottomName);
        ui.TargetHintOverlay = node.Find("TargetHintOverlay");
        ui.BonusWordsButton = screen.BonusWordsButton;
        ui.PraiseControl = screen.PraiseControl;
        ui.SingleHintButton = screen.GetHintButton(HintType.Single);
        ui.TargetHintButton = screen.GetHintButton(HintType.Target);
        ui.MultiHintButton = screen.GetHintButton(HintType.Multi);
        ui.ShuffleButton = screen.GetHintButton(HintType.Shuffle);
        ui.DefaultAnimatedCoinsFinish = content.Find("CoinBalance/Coin");
    }
}
