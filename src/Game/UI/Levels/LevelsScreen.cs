using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The levels screen: every album of the catalogue as a card in a recycling, zoomable list. Shown,
/// it brings the album before the player's current one to the top of the view. The chapter buttons
/// and level tiles of all cards come from two shared pools.
/// </summary>
public sealed class LevelsScreen : Screen, IRequiredConnections
{
    private AlbumListHandler? _albumListHandler;
    private ObjectPool? _chaptersPool;
    private ObjectPool? _levelsPool;
    private bool _deactivateWhenHidden;
    private ScreenController? _subscribedTo;
    private int _albumAtTop = -1;

    public override ScreenNames Id => ScreenNames.Levels;

    public IEnumerable<(string Name, object? Value)> RequiredConnections =>
    [
        (nameof(AlbumItemTemplate), AlbumItemTemplate),
        (nameof(ChapterItemTemplate), ChapterItemTemplate),
        (nameof(LevelItemTemplate), LevelItemTemplate),
        (nameof(AlbumListContainer), AlbumListContainer),
        (nameof(AlbumListScrollRect), AlbumListScrollRect),
        (nameof(LevelsVlg), LevelsVlg),
    ];

    public Node? AlbumItemTemplate { get; set; }

    public Node? ChapterItemTemplate { get; set; }

    public Node? LevelItemTemplate { get; set; }

    public Node? AlbumListContainer { get; set; }

    public PinchableScrollRect? AlbumListScrollRect { get; set; }

    /// <summary>The list content's vertical layout; its top padding is kept above the album snapped to.</summary>
    public VerticalLayout? LevelsVlg { get; set; }

    /// <summary>The coin balance in the top bar.</summary>
    public CoinPill? Coins { get; set; }

    public AlbumListHandler? AlbumListHandler => _albumListHandler;

    public ObjectPool? ChaptersPool => _chaptersPool;

    public ObjectPool? LevelsPool => _levelsPool;

    public override void Initialize()
    {
        base.Initialize();
        if (ChapterItemTemplate != null)
            _chaptersPool = new ObjectPool(ChapterItemTemplate, 5, ObjectPool.CreatePoolContainer(Node, "chapters_pool_container"), PoolBehaviour.ActiveFlag);
        if (LevelItemTemplate != null)
            _levelsPool = new ObjectPool(LevelItemTemplate, 20, ObjectPool.CreatePoolContainer(Node, "levels_pool_container"), PoolBehaviour.ActiveFlag);
        _subscribedTo = Controller;
        if (_subscribedTo != null)
            _subscribedTo.OnScreenChanged += OnScreenChanged;
        else
            CommonLogger.LogError("Could not follow screen changes on the levels screen: there is no screen controller");
    }

    /// <summary>Leaving the levels screen: its node is switched off once its own hide has ended.</summary>
    public void OnScreenChanged(ScreenNames? previousScreen, ScreenNames nextScreen)
    {
        if (previousScreen == ScreenNames.Levels && nextScreen != ScreenNames.Levels)
            _deactivateWhenHidden = true;
    }

    public override void Show(bool back, bool immediate)
    {
        _deactivateWhenHidden = false;
        Node.SetActive(true);
        base.Show(back, immediate);
        Coins?.SetAmount(Singletons.TryGet<GameController>()?.GameSave.Coins ?? 0);
        UpdateRender();
    }

    /// <summary>Fills the list with the catalogue's albums and snaps to the album before the current one.</summary>
    public void UpdateRender()
    {
        if (AlbumItemTemplate == null || AlbumListContainer == null || AlbumListScrollRect == null || _chaptersPool == null || _levelsPool == null)
        {
            CommonLogger.LogError("Could not show the albums: the levels screen is missing its list parts");
            return;
        }

        var game = Singletons.TryGet<GameController>();
        if (game == null)
            CommonLogger.LogError("Could not show the albums: there is no game controller");
        IReadOnlyList<Album> albums = game?.Albums ?? [];
        AlbumListScrollRect.ResetZoom();
        if (_albumListHandler == null)
        {
            _albumListHandler = new AlbumListHandler(albums, AlbumItemTemplate, AlbumListContainer, AlbumListScrollRect, _chaptersPool, _levelsPool);
            _albumListHandler.Setup();
        }
        else
        {
            _albumListHandler.UpdateDataObjects(albums);
        }

        SyncRowHeights();
        var current = game?.GameSave.CurrentAlbumNumber ?? 1;
        _albumListHandler.SnapToIndex(Math.Max(current - 2, 0), LevelsVlg?.Padding ?? default);
    }

    public override void GoBack()
    {
        UiSounds.Play(Sfx.CommonTap);
        Controller?.Show(ScreenNames.MainMenu, back: true, animateHiding: true, animateShowing: true);
    }

    public void OnBack() => GoBack();

    public void OnAddCoins()
    {
        UiSounds.Play(Sfx.CommonTap);
        Controller?.Show(ScreenNames.Shop, back: false, animateHiding: true, animateShowing: true);
    }

    protected override void Update()
    {
        // Which album leads the view, once per change: the way a run from outside sees the list move.
        if (_albumListHandler is { } list && Controller?.CurrentScreenId == ScreenNames.Levels && list.TopItemIndex != _albumAtTop
            && list.TopItemIndex < list.DataObjects.Count)
        {
            _albumAtTop = list.TopItemIndex;
            CommonLogger.Log("Levels: album " + NumberTexts.Of(list.DataObjects[_albumAtTop].Number) + " at the top");
        }

        if (_deactivateWhenHidden && Controller is { IsBusy: false } controller && controller.CurrentScreenId != ScreenNames.Levels)
        {
            _deactivateWhenHidden = false;
            Node.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribedTo != null)
            _subscribedTo.OnScreenChanged -= OnScreenChanged;
        _subscribedTo = null;
    }

    /// <summary>Every row gets the height of its album's open panels, shown or not, so the list's places are right.</summary>
    private void SyncRowHeights()
    {
        if (_albumListHandler == null || AlbumItemTemplate?.GetComponent<AlbumItem>() is not { } card)
            return;
        var albums = _albumListHandler.DataObjects;
        var rows = _albumListHandler.Placeholders;
        var grid = card.LevelsGridLayoutGroup;
        for (var i = 0; i < albums.Count && i < rows.Count; i++)
            rows[i].SizeDelta = new Vector2(AlbumItem.CardWidth, AlbumItem.HeightFor(albums[i], card.AlbumPanelHeight, card.ChapterPanelHeight, grid));
        if (AlbumListContainer != null)
            LayoutPass.ForceRebuild(AlbumListContainer);
    }
}
