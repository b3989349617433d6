using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// An album card of the levels screen: the cover (number, name, range of levels, completed or locked
/// icon) in the theme's gradient; tapped, it opens a row of chapter buttons under it, and a chapter
/// opens a grid of level tiles under the row. Which album and chapter are open lives in the
/// catalogue (<see cref="Album.IsExpanded"/>, <see cref="Chapter.IsExpanded"/>); the card shows it,
/// animating the panels' heights. Its placeholder in the list grows before a panel opens and
/// shrinks after one closed.
/// </summary>
public sealed partial class AlbumItem : RecyclableListItem<Album>
{
    /// <summary>Width of every card's placeholder.</summary>
    public const float CardWidth = 850f;

    private readonly List<ChapterItem> _chapterItems = [];
    private readonly List<LevelItem> _levelItems = [];
    private Action<Chapter>? _chapterClicked;
    private Node? _layoutGroupRt;
    private Node? _containerRt;
    private Node? _rt;
    private bool _albumExpanded;
    private bool _chaptersExpanded;
    private bool _isAnimating;
    private Album? _album;
    private AlbumListHandler? _handler;

    /// <summary>The cover's button, which opens and closes the album.</summary>
    public Button? HeaderButton { get; set; }

    public GradientEffect? CoverGradient { get; set; }

    /// <summary>The cover's edge, a darker shade of the gradient's end.</summary>
    public Image? CoverEdge { get; set; }

    public RoundedCorners? CoverRoundedCorners { get; set; }

    public RoundedCorners? ChapterPanelRoundedCorners { get; set; }

    public Node? ChaptersPanel { get; set; }

    public Node? LevelsPanel { get; set; }

    public GridLayout? LevelsGridLayoutGroup { get; set; }

    public Label? LevelRangeText { get; set; }

    /// <summary>The card's title, given the album number as "value".</summary>
    public LocalizedLabel? AlbumNumberParamsManager { get; set; }

    /// <summary>The album's own name ("albums/N"), under the title.</summary>
    public LocalizedLabel? AlbumNameText { get; set; }

    public Node? AlbumCompletedIcon { get; set; }

    public Node? AlbumLockedIcon { get; set; }

    /// <summary>Dims the cover of a locked album.</summary>
    public Node? LockedShade { get; set; }

    public float CornerRadius { get; set; } = 50f;

    /// <summary>Height of the card when closed.</summary>
    public float AlbumPanelHeight { get; set; } = 200f;

    /// <summary>Height of the chapters panel when open.</summary>
    public float ChapterPanelHeight { get; set; } = 176f;

    /// <summary>Seconds of one open or close animation (close-everything runs two halves).</summary>
    public float AnimationDuration { get; set; } = 0.3f;

    public Album? Album => _album;

    public bool IsAnimating => _isAnimating;

    public IReadOnlyList<ChapterItem> ChapterItems => _chapterItems;

    public IReadOnlyList<LevelItem> LevelItems => _levelItems;

    /// <summary>The running open or close animation, if any.</summary>
    public Engine.Tweens.Tween? Animation { get; private set; }

    /// <summary>
    /// The placeholder height of an album card: closed height, plus the chapters panel when the album
    /// is open, plus the level panel when one of its chapters is open.
    /// </summary>
    public static float HeightFor(Album album, float albumPanelHeight, float chapterPanelHeight, GridLayout? grid)
    {
        var height = albumPanelHeight;
        if (album.IsExpanded)
            height += chapterPanelHeight;
        if (OpenChapter(album) != null)
            height += LevelPanelHeight(album, grid);
        return height;
    }

    /// <summary>
    /// Height of the level panel: rows for the album's largest chapter in the grid's columns (0 counts
    /// as 1), so all chapters of an album open to the same height.
    /// </summary>
    public static float LevelPanelHeight(Album album, GridLayout? grid)
    {
        if (grid == null)
            return 0f;
        var most = 0;
        foreach (var chapter in album.Chapters)
            most = Math.Max(most, chapter.Levels.Count);
        var columns = Math.Max(1, grid.ConstraintCount);
        var rows = (most + columns - 1) / columns;
        return grid.CellSize.Y * rows + grid.Spacing.Y * Math.Max(0, rows - 1) + grid.Padding.Bottom + grid.Padding.Top;
    }

    public float FinalHeight => _album == null ? AlbumPanelHeight : HeightFor(_album, AlbumPanelHeight, ChapterPanelHeight, LevelsGridLayoutGroup);

    protected override void Awake()
    {
        base.Awake();
        _chapterClicked ??= OnChapterClicked;
        if (HeaderButton != null)
            HeaderButton.Clicked += OnToggle;
    }

    public override void Initialize(RecyclableListHandler<Album> handler, Album dataObject)
    {
        _handler = handler as AlbumListHandler;
        _chapterClicked ??= OnChapterClicked;
        ChaptersPanel?.SetActive(false);
        LevelsPanel?.SetActive(false);
    }

    public override void Setup(Album dataObject)
    {
        _rt = Node;
        _containerRt = Node.Parent;
        _layoutGroupRt = _containerRt?.Parent;
        _album = dataObject;
        if (CoverGradient != null && ThemeController.Exists())
        {
            var gradient = ThemeController.Instance!.CurrentTheme.CommonGradient;
            CoverGradient.SetColors(gradient.StartColor, gradient.EndColor);
            if (CoverEdge != null)
                CoverEdge.Color = Color.Lerp(gradient.EndColor, Color.Black, 0.22f).WithAlpha(1f);
        }

        var number = NumberTexts.Of(dataObject.Number);
        AlbumNumberParamsManager?.SetTerm("levels/albumtitle", ("value", number));
        AlbumNameText?.SetTerm(AlbumNameTerm(dataObject.Number));
        if (LevelRangeText != null)
            LevelRangeText.Text = NumberTexts.Range(dataObject.FromLevelNumber, dataObject.ToLevelNumber);
        var locked = dataObject.Locked;
        AlbumCompletedIcon?.SetActive(dataObject.Completed);
        AlbumLockedIcon?.SetActive(locked);
        LockedShade?.SetActive(locked);
        // What the card shows is decided afresh for the album it now holds.
        _albumExpanded = false;
        _chaptersExpanded = false;
        UpdateRender(false);
    }

    /// <summary>The chapter buttons go back to their pool; the level tiles stay with the card.</summary>
    public override void Removed()
    {
        // A card scrolled away mid-animation ends it, so the next album it shows starts settled.
        Animation?.Complete();
        Animation = null;
        _isAnimating = false;
        var pool = _handler?.ChaptersPool;
        for (var i = _chapterItems.Count - 1; i >= 0; i--)
        {
            if (pool != null)
                ObjectPool.ReturnObjectToPool(_chapterItems[i].Node);
        }

        _chapterItems.Clear();
    }

    /// <summary>The cover's button: opens or closes the album (not while animating, nor when locked).</summary>
    public void OnToggle()
    {
        if (_isAnimating || _album == null || _album.Locked)
            return;
        UiSounds.Play(Sfx.CommonTap);
        _album.IsExpanded = !_album.IsExpanded;
        if (!_album.IsExpanded)
        {
            foreach (var chapter in _album.Chapters)
                chapter.IsExpanded = false;
        }

        UpdateRender(true);
    }

    private void OnChapterClicked(Chapter chapter)
    {
        if (_isAnimating || chapter.Locked || _album == null)
            return;
        UiSounds.Play(Sfx.CommonTap);
        chapter.IsExpanded = !chapter.IsExpanded;
        foreach (var other in _album.Chapters)
        {
            if (!ReferenceEquals(other, chapter))
                other.IsExpanded = false;
        }

        UpdateRender(true);
    }

    private static Chapter? OpenChapter(Album album)
    {
        foreach (var chapter in album.Chapters)
        {
            if (chapter.IsExpanded)
                return chapter;
        }

        return null;
    }

    private static readonly Dictionary<int, string> NameTerms = [];

    private static string AlbumNameTerm(int number)
    {
        if (!NameTerms.TryGetValue(number, out var term))
        {
            term = "albums/" + NumberTexts.Of(number);
            NameTerms[number] = term;
        }

        return term;
    }
}
