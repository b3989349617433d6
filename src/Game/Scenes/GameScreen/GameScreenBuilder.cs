using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Builds the game screen: over the theme's background, the top bar (back button, title, coin
/// balance), the board between the top bar and the selected-letters banner, the letter wheel with
/// the side buttons (bonus words, shuffle, single hint on the left; video, multi hint, target hint
/// on the right), the praise, the swipe tip, and the target-hint overlay with its prompt and cancel
/// button. The UI controller gets the screen's views and containers.
/// </summary>
public static partial class GameScreenBuilder
{
    /// <summary>Builds the screen under <paramref name="parent"/> (the screens' column) and plugs its views into <paramref name="ui"/>.</summary>
    /// <param name="rewardedVideos">Whether a rewarded video is ready; none means never.</param>
    public static GameScreen Build(Node parent, UIController? ui = null, IRewardedVideos? rewardedVideos = null)
    {
        var screen = new GameScreen
        {
            ShowTransition = ScreenTransitionInfo.Swipe(0.35f),
            HideTransition = ScreenTransitionInfo.Swipe(0.35f),
            IsBackgroundVfxOn = true,
        };
        var node = parent.AddChild(screen.Id.ToString()).Stretch();
        node.AddComponent<AlphaGroup>();
        node.AddComponent(screen);

        var content = node.AddChild("Content").Stretch();
        var boardContainer = content.AddChild("BoardContainer");
        GameScreenLayout.At(boardContainer, GameScreenLayout.Width / 2f, (GameScreenLayout.BoardTop + GameScreenLayout.BoardBottom) / 2f);
        boardContainer.SizeDelta = new Vector2(GameScreenLayout.BoardWidth, GameScreenLayout.BoardBottom - GameScreenLayout.BoardTop);
        var board = WordBoardView.Create(boardContainer, Vector2.Zero, boardContainer.SizeDelta);
        board.MaxCellSize = 120f;
        screen.WordBoard = board;

        BuildTopBar(content, screen);
        screen.SelectedLetters = SelectedLettersTemplate.Create(content, GameScreenLayout.FromCentre(GameScreenLayout.Width / 2f, GameScreenLayout.BannerY));
        screen.LetterWheel = LetterWheelView.Create(content, GameScreenLayout.FromCentre(GameScreenLayout.Width / 2f, GameScreenLayout.WheelY));
        screen.PraiseControl = BuildPraise(content);
        screen.SwipeTipControl = BuildSwipeTip(content);

        var bottom = node.AddChild("Bottom").Stretch();
        BuildSideButtons(bottom, screen, rewardedVideos);
        screen.SelectedLetters.BonusWordsButton = screen.BonusWordsButton;

        var overlay = BuildTargetHintOverlay(node, screen);
        var reserve = node.AddChild("TutorialTipReserve");
        GameScreenLayout.At(reserve, GameScreenLayout.Width / 2f, GameScreenLayout.BannerY);
        reserve.SetActive(false);
        screen.TutorialTipReserve = reserve;

        if (ui != null)
            Connect(ui, screen, content, bottom, boardContainer, overlay);
        return screen;
    }

    private static void Connect(UIController ui, GameScreen screen, Node content, Node bottom, Node boardContainer, Node overlay)
    {
        ui.WordBoard = screen.WordBoard;
        ui.SelectedLetters = screen.SelectedLetters;
        ui.WordBoardContainer = boardContainer;
        ui.GameContentContainer = content;
        ui.GameBottomContentContainer = bottom;
        ui.TargetHintOverlay = overlay;
        ui.BonusWordsButton = screen.BonusWordsButton;
        ui.PraiseControl = screen.PraiseControl;
        ui.SingleHintButton = screen.GetHintButton(HintType.Single);
        ui.TargetHintButton = screen.GetHintButton(HintType.Target);
        ui.MultiHintButton = screen.GetHintButton(HintType.Multi);
        ui.ShuffleButton = screen.GetHintButton(HintType.Shuffle);
        ui.DefaultAnimatedCoinsFinish = content.Find("CoinBalance/Coin");
    }
}
