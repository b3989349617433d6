using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// The first level's guidance: a dark overlay fades in, the letter wheel, the board and the
/// selected-letters banner are lifted above it where they stand, the word asked for is highlighted
/// on the board, lines join its letters on the wheel, a finger slides over them and a tip names the
/// word. Each found word shows the next; the last one fades the overlay out and gives the controls back.
/// </summary>
public sealed class TutorialControl : Component
{
    public const string FirstWordTipTerm = "tutorial/firstwordtip";
    public const string NextWordTipTerm = "tutorial/nextwordtip";
    public const string YourTurnTipTerm = "tutorial/yourturntuto";

    private const int FingerAnimationId = 1001;

    // A little longer than the wheel's shuffle animation.
    private const float ShuffleSettleSeconds = 0.4f;

    private readonly int _fingerAnimationId = FingerAnimationId;
    private readonly List<Lifted> _lifted = [];
    private ObjectPool? _linesObjectPool;
    private Level? _currentLevel;
    private TimedSequence? _liftSequence;
    private int _linesIndex;
    private Word? _currentWord;

    public WordBoard? WordBoard { get; set; }

    public LetterWheel? LetterWheel { get; set; }

    public SelectedLetters? SelectedLetters { get; set; }

    /// <summary>The dark overlay's alpha group; it takes the pointer so nothing under it is pressed.</summary>
    public AlphaGroup? OverlayCg { get; set; }

    /// <summary>The finger; its pivot is the fingertip.</summary>
    public Node? FingerRt { get; set; }

    /// <summary>One connecting line, growing from its pivot toward its positive x.</summary>
    public Node? LineTemplate { get; set; }

    public Node? LinesContainer { get; set; }

    public Node? TipPanel { get; set; }

    /// <summary>The tip's text with its term and the parameters "word" and "color".</summary>
    public LocalizedLabel? TipText { get; set; }

    /// <summary>Where the tip bubble goes.</summary>
    public Node? TutorialTipCenter { get; set; }

    public float OverlayFadeDuration { get; set; } = 0.5f;

    public float FingerMoveDuration { get; set; } = 0.3f;

    public float FingerIntervalDuration { get; set; } = 0.1f;

    /// <summary>The level being guided, or none.</summary>
    public Level? CurrentLevel => _currentLevel;

    /// <summary>The wheel items the lines and the finger go through for the word shown.</summary>
    public IReadOnlyList<Node> CurrentLetters { get; private set; } = [];

    /// <summary>Lines handed out by the pool for the word shown.</summary>
    public IEnumerable<Node> ActiveLines =>
        _linesObjectPool?.Objects.Where(o => o.Node.ActiveSelf && o.Node.Parent == LinesContainer).Select(o => o.Node) ?? [];

    /// <summary>The game controls are lifted above the overlay.</summary>
    public bool ControlsLifted => _lifted.Count > 0;

    protected override void Awake()
    {
        if (LineTemplate != null && LinesContainer != null)
        {
            LineTemplate.SetActive(false);
            _linesObjectPool = new ObjectPool(LineTemplate, 4, ObjectPool.CreatePoolContainer(LinesContainer, "LinesPool"), PoolBehaviour.ActiveFlag);
        }
        else
        {
            CommonLogger.LogError("Could not build the tutorial's lines: no line template or container");
        }

        TipPanel?.SetActive(false);
        FingerRt?.SetActive(false);
        Node.SetActive(false);
    }

    /// <summary>Starts guiding <paramref name="currentLevel"/> on <paramref name="nextWord"/>; the controls are lifted at the end of this frame.</summary>
    public void Show(Level currentLevel, Word? nextWord)
    {
        _currentLevel = currentLevel;
        Node.SetActive(true);
        if (OverlayCg is { } overlay)
        {
            overlay.Node.SetActive(true);
            overlay.Node.KillTweens();
            overlay.Alpha = 0f;
            overlay.BlocksInput = true;
            overlay.FadeTo(1f, OverlayFadeDuration).SetTarget(overlay.Node);
        }

        _liftSequence?.Stop();
        _liftSequence = StartSequence(LiftAndShow(nextWord));
    }

    /// <summary>Shows <paramref name="word"/> (tip, lines, finger, highlight); none fades the overlay out.</summary>
    public void ShowcaseNextWord(Word? word)
    {
        if (word == null)
        {
            FadeOut();
            return;
        }

        var found = _currentLevel?.Progress?.FoundWords.Count ?? 0;
        var term = found switch
        {
            0 => FirstWordTipTerm,
            1 => NextWordTipTerm,
            _ => YourTurnTipTerm,
        };
        _currentWord = word;
        TipText?.SetTerm(term, ("word", word.Value.ToUpperInvariant()), ("color", AccentHex()));
        TipPanel?.SetActive(true);
        var letters = GetWordLetterTransforms(word);
        CurrentLetters = letters;
        PlaceLines(letters);
        AnimateFinger(letters);
        WordBoard?.HighlightWord(word);
    }

    /// <summary>
    /// The wheel items spelling <paramref name="word"/>: for each letter the first item not taken
    /// yet that shows it (ignoring case); a letter without a free item is left out.
    /// </summary>
    public List<Node> GetWordLetterTransforms(Word word)
    {
        var result = new List<Node>();
        if (LetterWheel == null)
            return result;
        var items = LetterWheel.LetterWheelItems;
        var taken = new bool[items.Count];
        foreach (var letter in word.Value)
        {
            for (var i = 0; i < items.Count; i++)
            {
                if (taken[i] || !string.Equals(items[i].LetterText.Text, letter.ToString(), StringComparison.OrdinalIgnoreCase))
                    continue;
                taken[i] = true;
                result.Add(items[i].RectT);
                break;
            }
        }

        return result;
    }

    /// <summary>Joins consecutive positions with lines from the pool: each starts at the first, turned toward and stretched to the second.</summary>
    public void PlaceLines(IReadOnlyList<Node> positions)
    {
        if (_linesObjectPool == null || LinesContainer == null)
            return;
        _linesObjectPool.ReturnAllObjectsToPool();
        for (var i = 0; i + 1 < positions.Count; i++)
        {
            var a = LinesContainer.InverseTransformPoint(positions[i].Position);
            var b = LinesContainer.InverseTransformPoint(positions[i + 1].Position);
            var line = _linesObjectPool.GetObject(LinesContainer);
            if (line.GetComponent<Image>() is { } image)
                image.Color = BoardTheme.Current.AccentColor.WithAlpha(0.9f);
            line.SizeDelta = new Vector2(Vector2.Distance(a, b), line.SizeDelta.Y);
            line.LocalRotation = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
            line.Position = positions[i].Position;
        }
    }

    /// <summary>Puts the finger on the first letter and loops it over the others (tween id 1001).</summary>
    public void AnimateFinger(IReadOnlyList<Node> transforms)
    {
        var tweens = World!.Tweens();
        tweens.Kill(_fingerAnimationId);
        if (FingerRt is not { } finger || transforms.Count == 0)
        {
            FingerRt?.SetActive(false);
            return;
        }

        finger.SetActive(true);
        finger.Position = transforms[0].Position;
        // In the finger's parent space, which moves with the screen: the letters may be mid-slide now.
        var parent = finger.Parent!;
        var points = transforms.Select(t => parent.InverseTransformPoint(t.Position)).ToList();
        var sequence = tweens.Sequence();
        for (var i = 1; i < points.Count; i++)
        {
            var target = points[i];
            sequence.Append(tweens.To(() => finger.LocalPosition, v => finger.LocalPosition = v, target, FingerMoveDuration)
                .SetTarget(finger).SetEase(Ease.InOutSine));
        }

        sequence.AppendInterval(FingerIntervalDuration);
        // Back to the first letter at once for the next pass.
        sequence.AppendCallback(() => finger.LocalPosition = points[0]);
        sequence.SetLoops(-1).SetId(_fingerAnimationId);
    }

    /// <summary>A word was found while guiding: the next one is shown; a completed level gives the controls back.</summary>
    public void OnWordFound(Word foundWord, Word? nextWord, bool levelCompleted)
    {
        if (_currentLevel is not { GlobalNumber: 1 })
            return;
        ShowcaseNextWord(nextWord);
        if (levelCompleted)
        {
            _currentLevel = null;
            ReturnGameControls();
        }
    }

    /// <summary>The Skip button: the tutorial ends the guidance for good.</summary>
    public void OnSkip()
    {
        UiSounds.Play(Sfx.CommonTap);
        if (Singletons.TryGet<TutorialController>() is { } tutorial)
        {
            tutorial.SkipOnboarding();
            return;
        }

        CommonLogger.LogError("Could not skip the guidance: no tutorial controller");
        Close();
    }

    /// <summary>Ends the guidance at once: the controls go back and the overlay's node goes inactive.</summary>
    public void Close()
    {
        _currentLevel = null;
        _liftSequence?.Stop();
        _liftSequence = null;
        ReturnGameControls();
        TipPanel?.SetActive(false);
        OverlayCg?.Node.KillTweens();
        Node.SetActive(false);
    }

    /// <summary>Clears the highlights, puts every lifted node back where it came from, parks the lines and stops the finger.</summary>
    public void ReturnGameControls()
    {
        WordBoard?.ResetCellsHighlight();
        for (var i = _lifted.Count - 1; i >= 0; i--)
        {
            var lifted = _lifted[i];
            lifted.Node.SetParent(lifted.Parent, keepWorldPosition: true);
            lifted.Node.SetSiblingIndex(lifted.SiblingIndex);
        }

        _lifted.Clear();
        _currentWord = null;
        if (LetterWheel != null)
            LetterWheel.OnShuffleKeyPressed -= OnWheelShuffled;
        if (LinesContainer != null && LinesContainer.Parent != Node)
        {
            LinesContainer.SetParent(Node, keepWorldPosition: true);
            LinesContainer.SetSiblingIndex(_linesIndex);
        }

        _linesObjectPool?.ReturnAllObjectsToPool();
        CurrentLetters = [];
        World?.Tweens().Kill(_fingerAnimationId);
        FingerRt?.SetActive(false);
    }

    private IEnumerator LiftAndShow(Word? word)
    {
        // The board and the wheel are built for the level at the end of this frame.
        yield return Wait.EndOfFrame;
        _liftSequence = null;
        if (_currentLevel == null)
            yield break;
        // The wheel first, right above the overlay; then the board and the banner.
        var index = OverlayCg != null && OverlayCg.Node.Parent == Node ? OverlayCg.Node.SiblingIndex + 1 : 0;
        index = Lift(LetterWheel?.Node, index);
        index = Lift(WordBoard?.Node.Parent, index);
        Lift(SelectedLetters?.Node, index);
        TuckLinesUnderLetters();
        if (LetterWheel != null)
        {
            LetterWheel.OnShuffleKeyPressed -= OnWheelShuffled;
            LetterWheel.OnShuffleKeyPressed += OnWheelShuffled;
        }
        if (TipPanel != null && TutorialTipCenter != null)
            TipPanel.Position = TutorialTipCenter.Position;
        ShowcaseNextWord(word);
    }

    // The letters move for a shuffle (Space): the lines and the finger follow once they have arrived.
    private void OnWheelShuffled()
    {
        if (_currentWord != null && ControlsLifted)
            StartSequence(FollowShuffle());
    }

    private IEnumerator FollowShuffle()
    {
        yield return Wait.Seconds(ShuffleSettleSeconds);
        if (_currentWord is not { } word || !ControlsLifted)
            yield break;
        var letters = GetWordLetterTransforms(word);
        CurrentLetters = letters;
        PlaceLines(letters);
        AnimateFinger(letters);
    }

    // The lines go between the wheel's disc and its letters, as the trail does, so they never cross a letter.
    private void TuckLinesUnderLetters()
    {
        if (LinesContainer == null || LetterWheel?.LettersContainer is not { } letters || letters.Parent is not { } wheel)
            return;
        _linesIndex = LinesContainer.SiblingIndex;
        LinesContainer.SetParent(wheel, keepWorldPosition: true);
        LinesContainer.SetSiblingIndex(letters.SiblingIndex);
    }

    private int Lift(Node? node, int index)
    {
        if (node?.Parent is not { } parent || parent == Node)
            return index;
        _lifted.Add(new Lifted(node, parent, node.SiblingIndex));
        node.SetParent(Node, keepWorldPosition: true);
        node.SetSiblingIndex(index);
        return index + 1;
    }

    private void FadeOut()
    {
        _currentWord = null;
        TipPanel?.SetActive(false);
        _linesObjectPool?.ReturnAllObjectsToPool();
        World?.Tweens().Kill(_fingerAnimationId);
        FingerRt?.SetActive(false);
        if (OverlayCg is not { } overlay)
        {
            Node.SetActive(false);
            return;
        }

        overlay.Node.KillTweens();
        overlay.BlocksInput = false;
        overlay.FadeTo(0f, OverlayFadeDuration).SetTarget(overlay.Node).OnComplete(() =>
        {
            if (_currentLevel == null || !ControlsLifted)
                Node.SetActive(false);
        });
    }

    // The theme's accent as RRGGBB.
    private static string AccentHex()
    {
        var accent = BoardTheme.Current.AccentColor;
        static int Byte(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
        return string.Create(CultureInfo.InvariantCulture, $"{Byte(accent.R):X2}{Byte(accent.G):X2}{Byte(accent.B):X2}");
    }

    private readonly record struct Lifted(Node Node, Node Parent, int SiblingIndex);
}
