/*
 * Turns the game's last CompletedLevelInfo into a single tween sequence. A forward Show calls
 * UpdateRender, which kills the earlier sequence, resets the layout, and then lets AppendChapter,
 * AppendTheme and AppendButtons add their steps in the order the player sees them. Starting texts
 * and gauge fills are written directly while the sequence is built; later states are written by
 * callbacks inside it. StorePositions has to run before anything moves the gift or the theme
 * picture. The sequence stays in a field so that the overlay's buttons can complete it before they
 * act. Child nodes may be null, and the steps that need a missing one are left out.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// The screen after a finished level. One timed animation reports what the level earned: the
/// title; the chapter gauge from its state before the level (and, when the chapter is complete,
/// the gift that grows, flies and pops into a coin burst, the "+N" coin panel and the coin flight);
/// the theme gauge (and the full-screen new-theme overlay when a theme unlocks); a daily puzzle's
/// collected coins; the rate prompt when it may be asked; then the button panel. Shown again with
/// back, it replays nothing.
/// </summary>
public sealed class LevelCompletedScreen : Screen, ICoinFlightTarget
{
    /// <summary>
    /// Name of the term parameter that receives the number in the chapter title and in the next
    /// button's level caption.
    /// </summary>
    private const string Value = "value";
    /// <summary>
    /// Resting opacity of the gift's glow. The animation fades the glow to 0, so ResetLayout needs
    /// this value to bring it back.
    /// </summary>
    private const float ShineAlpha = 0.35f;

    /// <summary>
    /// Resting positions of the gift and the theme picture, taken once by StorePositions. The
    /// animation moves both nodes, and ResetLayout and OnHideOverlay return them to these points.
    /// </summary>
    private Vector2 _giftInitialPosition;
    private Vector2 _themeInitialPosition;
    private Sequence? _animationSequence;
    private bool _positionsStored;

    public override ScreenNames Id => ScreenNames.LevelCompleted;

    public AlphaGroup? ChapterRewardPanelCg { get; set; }

    /// <summary>
    /// The fill is the node's AnchorMax.X, a fraction from 0 to 1, so the gauge grows by moving its
    /// right anchor.
    /// </summary>
    public Node? ChapterRewardGaugeProgressRt { get; set; }

    public Label? ChapterRewardValueText { get; set; }

    /// <summary>The chapter's name ("Chapter {value}") and its completed note.</summary>
    public LocalizedLabel? ChapterTitle { get; set; }

    public Node? ChapterCompletedText { get; set; }

    public Node? GiftContainerRt { get; set; }

    public Image? GiftImage { get; set; }

    /// <summary>
    /// Only its AnchoredPosition is read, and the gift is moved to that same value, so this node
    /// must share the gift's parent frame and anchors to mark the right spot.
    /// </summary>
    public Node? GiftAnimationTargetRt { get; set; }

    /// <summary>The glow behind the gift; fades out with it.</summary>
    public Image? GiftShine { get; set; }

    public AlphaGroup? ThemeRewardPanelCg { get; set; }

    public Node? ThemeRewardGaugeProgressRt { get; set; }

    public Label? ThemeRewardValueText { get; set; }

    public Node? ThemeImageContainer { get; set; }

    public Image? ThemeImage { get; set; }

    /// <summary>The caption with the theme's picture (its name); hidden while the overlay shows the picture.</summary>
    public LocalizedLabel? NewThemeText { get; set; }

    public AlphaGroup? CoinPanelCg { get; set; }

    public Label? CoinsText { get; set; }

    public Node? CoinIconRt { get; set; }

    public AlphaGroup? NewThemeOverlayCg { get; set; }

    /// <summary>
    /// Its AnchoredPosition becomes the picture's goal once the picture is a child of the overlay,
    /// so it has to be laid out in the overlay's frame.
    /// </summary>
    public Node? NewThemeAnimationTarget { get; set; }

    public AlphaGroup? CoinsCollectedPanelCg { get; set; }

    public Label? CollectedCoinsAmountText { get; set; }

    public AlphaGroup? ButtonPanelCg { get; set; }

    /// <summary>The next button's term and its "value" parameter.</summary>
    public LocalizedLabel? NextButtonLocalize { get; set; }

    /// <summary>The title; faded by its own alpha group.</summary>
    public AlphaGroup? LevelCompleteText { get; set; }

    /// <summary>
    /// Faded out while the new-theme overlay is up, and brought back by OnHideOverlay or the next
    /// ResetLayout.
    /// </summary>
    public AlphaGroup? ContentCg { get; set; }

    /// <summary>
    /// Seconds for each fade, gauge growth and gift movement, and for the pauses between them. It
    /// is read when the sequence is built, so a change shows from the next UpdateRender on.
    /// </summary>
    public float CommonAnimationDuration { get; set; } = 0.3f;

    public float GiftIconScale { get; set; } = 1.5f;

    public float ThemeImageScale { get; set; } = 3f;

    public Node? CoinFlightTarget { get; set; }

    /// <summary>The coin counter; shows the saved balance at every showing.</summary>
    public CoinBalanceText? CoinCounter { get; set; }

    /// <summary>The running (or last) animation.</summary>
    public Sequence? AnimationSequence => _animationSequence;

    /// <summary>
    /// Looked up at each use rather than cached, and throws when there is no controller, because
    /// the screen has nothing to report without one.
    /// </summary>
    private static GameController Game => Singletons.TryGet<GameController>()
        ?? throw new InvalidOperationException("Could not show the level completed screen: there is no game controller");

    /// <summary>
    /// Starts painting, on a worker thread, the cover of the theme the screen will show for this
    /// completion (a 512 x 512 picture drawn from its recipe takes longer than a frame), so showing the
    /// screen finds it ready. Painting is once per run; the screen waits for an unfinished one.
    /// </summary>
    public static void PrepareFor(CompletedLevelInfo info)
    {
        // Goes on only for a theme whose cover sprite exists but has no texture yet. A theme
        // without a cover sprite fails the pattern too, so nothing is painted for it.
        if (!info.HasThemeReward || info.Theme is not { CoverSprite: { Texture: null } } theme)
            return;
        // Nobody awaits this task, so the continuation is what reads and logs a painting error. It
        // runs only when the painting failed.
        Task.Run(() => ThemePictures.Cover(theme)).ContinueWith(
            painting => CommonLogger.LogError($"Could not paint the cover of theme {theme.Id}: {painting.Exception?.GetBaseException().Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }

    public override void Initialize()
    {
        base.Initialize();
        StorePositions();
    }

    public override void Show(bool back, bool immediate)
    {
        base.Show(back, immediate);
        // Has to come before UpdateRender: AppendChapter may set the counter back to the balance
        // without the reward, and a later full render would undo that.
        CoinCounter?.Render();
        if (!back)
            UpdateRender();
    }

    /// <summary>Resets the layout and builds and plays the animation for the game's last completion.</summary>
    public void UpdateRender()
    {
        // Must precede ResetLayout, which writes the stored positions back. It does nothing when
        // Initialize has already stored them.
        StorePositions();
        // The earlier animation is dropped, not completed: its steps (a rate prompt) must not run now.
        _animationSequence?.Kill();
        _animationSequence = null;
        ResetLayout();

        var game = Game;
        var info = game.CompletedLevelInfo;
        var d = CommonAnimationDuration;
        var sequence = Node.Tweens().Sequence();
        _animationSequence = sequence;
        if (LevelCompleteText != null)
            sequence.Append(LevelCompleteText.FadeTo(1f, d));
        // Without a completion the sequence holds just the title and the buttons, so the player
        // can still leave the screen.
        if (info == null)
        {
            CommonLogger.LogWarn("Could not show what the level earned: there is no completed level");
            AppendButtons(sequence, d);
            SetNextCaption(null);
            return;
        }

        var level = info.CompletedLevel;
        // Replayed levels and daily puzzles move no gauge. Their reward panels stay inactive, as
        // ResetLayout left them.
        if (!info.WasAlreadyCompleted && !level.IsDailyPuzzle)
        {
            AppendChapter(sequence, info, game, d);
            if (info.HasThemeReward)
                AppendTheme(sequence, info, d);
        }

        if (level.IsDailyPuzzle && CoinsCollectedPanelCg != null)
        {
            Activate(CoinsCollectedPanelCg);
            // A puzzle without a progress record shows 0 coins.
            if (CollectedCoinsAmountText != null)
                CollectedCoinsAmountText.Text = Number(level.Progress?.CollectedCoins ?? 0);
            sequence.Append(CoinsCollectedPanelCg.FadeTo(1f, d));
        }

        // The question is asked now, while the sequence is built, but the popup opens only when
        // playback gets here: after the rewards and before the buttons. Completing the sequence
        // early runs this step as well.
        if (CanAskForRate())
            sequence.AppendCallback(() => Popups.Show(PopupNames.Rate));
        AppendButtons(sequence, d);
        // Set at once instead of as a step, which is not seen because the button panel is still
        // inactive.
        SetNextCaption(info);
    }

    public void OnNext()
    {
        UiSounds.Play(Sfx.CommonTap);
        Game.OnNextLevel();
    }

    public void OnAddCoins()
    {
        UiSounds.Play(Sfx.CommonTap);
        Controller?.Show(ScreenNames.Shop, back: false, animateHiding: true, animateShowing: true);
    }

    public void OnApplyTheme()
    {
        // The remaining steps finish first. Otherwise the sequence could still be fading the
        // overlay in while OnHideOverlay fades it out, with two tweens writing the same alpha.
        CompleteAnimationSequence();
        UiSounds.Play(Sfx.CommonTap);
        var themes = Singletons.TryGet<ThemeController>()
            ?? throw new InvalidOperationException("Could not apply the new theme: there is no theme controller");
        // The theme is switched before the screen calls below, so they run with the new theme
        // already current.
        themes.ChangeTheme(Game.CompletedLevelInfo?.Theme);
        var screen = Controller?.GetScreenById(ScreenNames.LevelCompleted);
        screen?.UpdateBackgroundVfx();
        screen?.ApplyTheme();
        OnHideOverlay();
    }

    public void OnLater()
    {
        CompleteAnimationSequence();
        UiSounds.Play(Sfx.CommonTap);
        OnHideOverlay();
    }

    public void OnHideOverlay()
    {
        var d = CommonAnimationDuration;
        // The node is switched off only when the fade has ended; doing it earlier would cut the
        // fade short.
        if (NewThemeOverlayCg is { } overlay)
            overlay.FadeTo(0f, d).OnComplete(() => overlay.Node.SetActive(false));
        ContentCg?.FadeTo(1f, d);
        // The picture goes back under its panel at once, without waiting for the fade. Position
        // and scale are written after the change of parent, because the stored position is
        // relative to the panel.
        if (ThemeImageContainer is { } container && ThemeRewardPanelCg != null)
        {
            container.SetParent(ThemeRewardPanelCg.Node, keepWorldPosition: false);
            container.AnchoredPosition = _themeInitialPosition;
            container.LocalScale = Vector3.One;
        }
    }

    /// <summary>Runs every step not yet run at once; a failure is logged and the screen goes on.</summary>
    public void CompleteAnimationSequence()
    {
        // Completing runs the callbacks that are left, and these can throw, for example when the
        // rate step finds no popup controller. Catching here lets the button handlers go on to
        // hide the overlay.
        try
        {
            _animationSequence?.Complete();
        }
        catch (Exception exception)
        {
            CommonLogger.LogWarn($"Could not complete level completed animation: {exception}");
        }
    }

    /// <summary>
    /// Shows the gauges as they stood before this level, then appends the growth to the present
    /// value. With a value of 3 and a goal of 5 the text starts at "2/5" and becomes "3/5" once the
    /// gauge has grown. The theme gauge's starting text and fill are set here too, and AppendTheme
    /// relies on that.
    /// </summary>
    private void AppendChapter(Sequence sequence, CompletedLevelInfo info, GameController game, float d)
    {
        if (ChapterRewardValueText != null)
            ChapterRewardValueText.Text = Progress(info.ChapterRewardValue - 1, info.ChapterRewardGoal);
        if (ThemeRewardValueText != null)
            ThemeRewardValueText.Text = Progress(info.ThemeRewardValue - 1, info.ThemeRewardGoal);
        SetFill(ChapterRewardGaugeProgressRt, info.GetChapterRewardProgress(info.ChapterRewardValue - 1));
        SetFill(ThemeRewardGaugeProgressRt, info.GetThemeRewardProgress(info.ThemeRewardValue - 1));
        var chapter = info.CompletedLevel.Chapter;
        // A term already set on the label is kept; the literal is used only when the label has
        // none.
        if (ChapterTitle != null && chapter != null)
            ChapterTitle.SetTerm(ChapterTitle.Term ?? "levelcompleted/chapterformat", (Value, Number(ChapterNumber(game, chapter))));
        ChapterCompletedText?.SetActive(false);

        // Without this panel nothing more is appended, so the gift and coin steps are left out as
        // well.
        if (ChapterRewardPanelCg == null)
            return;
        Activate(ChapterRewardPanelCg);
        sequence.Append(ChapterRewardPanelCg.FadeTo(1f, d));
        // Appended between the fade and the growth, so the sound starts together with the moving
        // gauge.
        sequence.AppendCallback(() => UiSounds.Play(Sfx.ProgressGrows));
        if (ChapterRewardGaugeProgressRt != null)
            sequence.Append(ChapterRewardGaugeProgressRt.AnchorMaxTo(new Vector2(Fill(info.ChapterRewardProgress), 1f), d));
        // Text and note change only after the gauge has reached its new fill. A goal of 0 does not
        // count as a completed chapter.
        sequence.AppendCallback(() =>
        {
            if (ChapterRewardValueText != null)
                ChapterRewardValueText.Text = Progress(info.ChapterRewardValue, info.ChapterRewardGoal);
            ChapterCompletedText?.SetActive(info.ReachedChapterGoal && info.ChapterRewardGoal > 0);
        });

        if (!info.CanGetChapterReward)
            return;
        var reward = game.GameSettings.ChapterReward;
        if (CoinsText != null)
            CoinsText.Text = "+" + Number(reward);
        if (CoinPanelCg != null)
            Activate(CoinPanelCg);
        // The reward is in the saved balance already: the counter shows it arriving with the coins.
        CoinCounter?.Render(game.GameSave.Coins - reward);
        // Both gift tweens are inserted at this one time so that they run together; appended, they
        // would run in turn. With d = 0.3 and the title, panel and gauge all present, three steps
        // come before, so t is 0.9.
        var t = sequence.Duration;
        if (GiftContainerRt is { } gift)
        {
            sequence.Insert(t, gift.ScaleTo(GiftIconScale, d));
            if (GiftAnimationTargetRt != null)
                sequence.Insert(t, gift.MoveTo(GiftAnimationTargetRt.AnchoredPosition, d));
        }

        // Keeps the pop sound and the burst from coming before the gift has grown and arrived.
        sequence.AppendInterval(d);
        sequence.AppendCallback(() => UiSounds.Play(Sfx.GiftPop));
        // The gift's centre is read when this step runs, so the burst appears where the gift has
        // flown to and not where it stood while the sequence was built.
        sequence.AppendCallback(() =>
        {
            if (GiftImage != null)
                Effects.ShowCoinBlastExplosionVfx(GiftImage.Node.WorldCenter);
        });
        if (GiftImage != null)
            sequence.Append(GiftImage.FadeTo(0f, d));
        // Joined rather than appended, so the glow fades together with the gift.
        if (GiftShine != null)
            sequence.Join(GiftShine.FadeTo(0f, d));
        if (CoinPanelCg != null)
            sequence.Append(CoinPanelCg.FadeTo(1f, d));
        // The coins are launched from a callback so that they wait until the coin panel has faded
        // in.
        sequence.AppendCallback(() =>
        {
            if (CoinIconRt != null)
                Effects.AnimateCoins(reward, CoinIconRt, null, 0f, 0.1f, 0.5f);
        });
        // Leaves the "+N" panel readable for a moment before it fades out.
        sequence.AppendInterval(d);
        if (CoinPanelCg != null)
            sequence.Append(CoinPanelCg.FadeTo(0f, d, Ease.InExpo));
    }

    /// <summary>
    /// Runs after AppendChapter, which has already set this gauge's starting fill and text. What is
    /// added here is the growth and, when a theme unlocks, the overlay that takes over the theme's
    /// picture.
    /// </summary>
    private void AppendTheme(Sequence sequence, CompletedLevelInfo info, float d)
    {
        if (ThemeRewardPanelCg == null)
            return;
        Activate(ThemeRewardPanelCg);
        if (info.Theme is { } theme)
        {
            // Quick when PrepareFor was called early enough; otherwise building the animation
            // waits here for the painting.
            if (ThemeImage != null)
                ThemeImage.Picture = ThemePictures.Cover(theme);
            NewThemeText?.SetTerm("themes/" + theme.Id);
        }

        sequence.Append(ThemeRewardPanelCg.FadeTo(1f, d));
        sequence.AppendCallback(() => UiSounds.Play(Sfx.ProgressGrows));
        if (ThemeRewardGaugeProgressRt != null)
            sequence.Append(ThemeRewardGaugeProgressRt.AnchorMaxTo(new Vector2(Fill(info.ThemeRewardProgress), 1f), d));
        sequence.AppendCallback(() =>
        {
            // An unlocked theme replaces the count with the completed text; otherwise the count
            // moves on by one.
            if (ThemeRewardValueText != null)
                ThemeRewardValueText.Text = info.CanGetThemeReward ? UiText.Get("levelcompleted/themecompleted") : Progress(info.ThemeRewardValue, info.ThemeRewardGoal);
        });

        // With no unlock, or no overlay to show it in, the theme part ends with the grown gauge.
        if (!info.CanGetThemeReward || NewThemeOverlayCg is not { } overlay)
            return;
        // The overlay is active but fully transparent from here on; the fade inserted at t makes
        // it visible.
        overlay.Alpha = 0f;
        overlay.Node.SetActive(true);
        // Shared start of the content's fade-out, the overlay's fade-in, the picture's growth and
        // move, and the sound. Appending them would play them one after another.
        var t = sequence.Duration;
        if (ContentCg != null)
            sequence.Insert(t, ContentCg.FadeTo(0f, d));
        sequence.Insert(t, overlay.FadeTo(1f, d));
        if (ThemeImageContainer is { } container)
        {
            // The picture changes parent when the overlay opens, not while the sequence is built,
            // so it stays in its panel as the gauge grows. From then on its anchored position
            // counts in the overlay's frame, where the target lies.
            sequence.InsertCallback(t, () =>
            {
                container.SetParent(overlay.Node, keepWorldPosition: false);
                NewThemeText?.Node.SetActive(false);
            });
            sequence.Insert(t, container.ScaleTo(ThemeImageScale, d));
            if (NewThemeAnimationTarget != null)
                sequence.Insert(t, container.MoveTo(NewThemeAnimationTarget.AnchoredPosition, d));
        }

        sequence.InsertCallback(t, () => UiSounds.Play(Sfx.ThemeUnlocked));
    }

    /// <summary>
    /// Called last by UpdateRender. The panel's node stays inactive until playback reaches the
    /// callback, so the buttons cannot be tapped during the steps before it.
    /// </summary>
    private void AppendButtons(Sequence sequence, float d)
    {
        if (ButtonPanelCg is not { } buttons)
            return;
        sequence.AppendCallback(() => buttons.Node.SetActive(true));
        sequence.Append(buttons.FadeTo(1f, d));
    }

    private void SetNextCaption(CompletedLevelInfo? info)
    {
        if (NextButtonLocalize == null)
            return;
        // A null info, a daily puzzle or a missing next level fails this pattern and gets the
        // general caption. A next level with global number 12 gets the level caption with 12.
        if (info is { CompletedLevel.IsDailyPuzzle: false, NextLevel: { } next })
            NextButtonLocalize.SetTerm("common/levelformat", (Value, Number(next.GlobalNumber)));
        else
            NextButtonLocalize.SetTerm("levelcompleted/next");
    }

    /// <summary>
    /// Puts back what an earlier animation, killed at any point, may have moved, faded or hidden.
    /// The panels end up inactive, and the building methods switch on just those that this
    /// completion needs.
    /// </summary>
    private void ResetLayout()
    {
        foreach (var panel in new[] { ChapterRewardPanelCg, ThemeRewardPanelCg, CoinPanelCg, CoinsCollectedPanelCg, ButtonPanelCg })
        {
            if (panel == null)
                continue;
            panel.Alpha = 0f;
            panel.Node.SetActive(false);
        }

        if (ContentCg != null)
            ContentCg.Alpha = 1f;
        if (GiftImage != null)
            GiftImage.Color = GiftImage.Color.WithAlpha(1f);
        if (GiftShine != null)
            GiftShine.Color = GiftShine.Color.WithAlpha(ShineAlpha);
        if (LevelCompleteText != null)
            LevelCompleteText.Alpha = 0f;
        if (GiftContainerRt != null)
        {
            GiftContainerRt.AnchoredPosition = _giftInitialPosition;
            GiftContainerRt.LocalScale = Vector3.One;
        }

        if (ThemeImageContainer != null)
        {
            // Back under its panel if an earlier overlay kept it.
            if (ThemeRewardPanelCg != null && ThemeImageContainer.Parent != ThemeRewardPanelCg.Node)
                ThemeImageContainer.SetParent(ThemeRewardPanelCg.Node, keepWorldPosition: false);
            // Written after the change of parent, because an anchored position is relative to the
            // parent.
            ThemeImageContainer.AnchoredPosition = _themeInitialPosition;
            ThemeImageContainer.LocalScale = Vector3.One;
        }

        NewThemeOverlayCg?.Node.SetActive(false);
        NewThemeText?.Node.SetActive(true);
    }

    /// <summary>
    /// Stores once only: a later call could catch the gift or the picture in mid-flight and make
    /// that its resting place. A missing node stores zero, which is not used, since the writers
    /// check the node first.
    /// </summary>
    private void StorePositions()
    {
        if (_positionsStored)
            return;
        _positionsStored = true;
        _giftInitialPosition = GiftContainerRt?.AnchoredPosition ?? Vector2.Zero;
        _themeInitialPosition = ThemeImageContainer?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <summary>
    /// A missing controller counts as "no" and is logged rather than thrown, so the rest of the
    /// animation is still built.
    /// </summary>
    private static bool CanAskForRate()
    {
        if (Singletons.TryGet<RateController>() is { } rate)
            return rate.CanAskForRate();
        CommonLogger.LogError("Could not ask whether to show the rate prompt: there is no rate controller");
        return false;
    }

    private static PopupController Popups => Singletons.TryGet<PopupController>()
        ?? throw new InvalidOperationException("Could not show a popup from the level completed screen: there is no popup controller");

    private static UIController Effects => Singletons.TryGet<UIController>()
        ?? throw new InvalidOperationException("Could not play the level completed screen's effects: there is no UI controller");

    /// <summary>
    /// Alpha goes to 0 before the node is switched on, so the panel does not flash at full opacity
    /// before its fade begins.
    /// </summary>
    private static void Activate(AlphaGroup group)
    {
        group.Alpha = 0f;
        group.Node.SetActive(true);
    }

    // A gauge's fill, kept inside [0, 1] and never NaN.
    private static float Fill(float progress) => float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f;

    /// <summary>
    /// Sets the fill without animation: 3 of 4 gives an AnchorMax of (0.75, 1), full height and
    /// three quarters of the parent's width.
    /// </summary>
    private static void SetFill(Node? gauge, float progress)
    {
        if (gauge != null)
            gauge.AnchorMax = new Vector2(Fill(progress), 1f);
    }

    /// <summary>
    /// Callers pass the value minus one for the state before the level, so a value of 0 arrives as
    /// -1 and is shown as 0.
    /// </summary>
    private static string Progress(int value, int goal) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Max(0, value), goal);

    // Chapters are counted across albums, as the player meets them.
    private static int ChapterNumber(GameController game, Chapter chapter)
    {
        // With albums of 3 and 4 chapters, the second chapter of the second album gets 5. A
        // chapter found in no album falls back to its own number.
        var number = 0;
        foreach (var album in game.Albums)
        {
            foreach (var each in album.Chapters)
            {
                number++;
                if (each == chapter)
                    return number;
            }
        }

        return chapter.Number;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
