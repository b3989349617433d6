using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The crossword board of the game screen: one tile per grid position some word passes through,
/// laid out by a grid that keeps empty positions, each tile blank, hinted or found. The board
/// holds no game state of its own: found words and hinted letters come from the level's progress
/// and from the calls of the game rules.
/// </summary>
public sealed partial class WordBoard : Component
{
    private const int InitialPoolSize = 9;

    private readonly List<TimedSequence> _effects = [];
    private ObjectPool? _cellPlacementPool;
    private ObjectPool? _wordBoardCellPool;
    private Node? _boardContainer;
    private float _gridCellSize;
    private List<List<Node>> _cellPlacements = [];
    private List<List<WordBoardCell?>> _wordBoardCells = [];
    private Theme _currentTheme = BoardTheme.Current;
    private TimedSequence? _setupSequence;

    /// <summary>Raised with (row, column) when the player taps a tile.</summary>
    public event Action<int, int>? OnWordBoardCellClicked;

    /// <summary>Told (row, column, true) when the pointer comes over a tile and (…, false) when it leaves it.</summary>
    public event Action<int, int, bool>? OnWordBoardCellHovered;

    /// <summary>Largest tile edge, in UI units.</summary>
    public float MaxCellSize { get; set; } = 200f;

    /// <summary>Gap between grid positions on both axes.</summary>
    public float CellSpacing { get; set; } = 10f;

    /// <summary>The tile every grid position with a letter is made from.</summary>
    public WordBoardCell? WordBoardCellTemplate { get; set; }

    /// <summary>Duration of every tile tween, in seconds.</summary>
    public float AnimationDuration { get; set; } = 0.5f;

    /// <summary>Stagger between the tiles of a word being revealed, in seconds.</summary>
    public float DelayBetweenCells { get; set; } = 0.01f;

    /// <summary>Who pays coin tiles and completes a full board; the game controller unless replaced.</summary>
    public IWordBoardRules Rules { get; set; } = GameControllerBoardRules.Instance;

    /// <summary>The board's own node.</summary>
    public Node RectT => Node;

    /// <summary>The tile edge chosen for the current level.</summary>
    public float GridCellSize => _gridCellSize;

    /// <summary>The node carrying the grid layout; none before <see cref="Initialize"/>.</summary>
    public Node? BoardContainer => _boardContainer;

    /// <summary>The tile at a grid position, or none where no word passes or outside the grid.</summary>
    public WordBoardCell? GetCell(int row, int column) =>
        row >= 0 && row < _wordBoardCells.Count && column >= 0 && column < _wordBoardCells[row].Count ? _wordBoardCells[row][column] : null;

    /// <summary>Creates the pools and the grid container; once, before the first level.</summary>
    public void Initialize()
    {
        _cellPlacements = [];
        _wordBoardCells = [];
        var placementTemplate = new Node("cell_template");
        placementTemplate.SetParent(Node, keepWorldPosition: false);
        placementTemplate.SetActive(false);
        var poolContainer = ObjectPool.CreatePoolContainer(Node, "pool_container");
        _cellPlacementPool = new ObjectPool(placementTemplate, InitialPoolSize, poolContainer, PoolBehaviour.ActiveFlag);
        if (WordBoardCellTemplate != null)
            _wordBoardCellPool = new ObjectPool(WordBoardCellTemplate.Node, InitialPoolSize, poolContainer, PoolBehaviour.ActiveFlag);
        else
            CommonLogger.LogError("Could not create the board's tile pool: the board has no cell template");

        // Centred anchors and pivot: the fitted grid sits in the middle of the board.
        _boardContainer = new Node("board_container");
        _boardContainer.SetParent(Node, keepWorldPosition: false);
        _boardContainer.AddComponent<GridLayout>();
        var fitter = _boardContainer.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
    }

    /// <summary>
    /// Builds the board of <paramref name="level"/> from scratch at the end of this frame, when the
    /// board's rectangle has its laid-out size. A set-up still waiting is replaced.
    /// </summary>
    public void Setup(Level level)
    {
        // Two set-ups in one frame would build twice and complete a full board twice.
        _setupSequence?.Stop();
        _setupSequence = StartSequence(SetupRoutine(level));
    }

    private IEnumerator SetupRoutine(Level level)
    {
        yield return Wait.EndOfFrame;
        _setupSequence = null;
        Build(level);
    }

    /// <summary>The set-up itself, without the wait.</summary>
    internal void Build(Level level)
    {
        if (_cellPlacementPool == null || _wordBoardCellPool == null || _boardContainer == null)
        {
            CommonLogger.LogError("Could not set up the board: it was not initialized");
            return;
        }

        Clear();
        _currentTheme = BoardTheme.Current;
        var rows = level.Rows;
        var columns = level.Columns;
        if (rows <= 0 || columns <= 0)
        {
            CommonLogger.LogError($"Could not set up the board: the level has {rows} rows and {columns} columns");
            return;
        }

        var rect = Node.Rect;
        _gridCellSize = Math.Min(
            MaxCellSize,
            Math.Min((rect.Height - CellSpacing * (rows - 1)) / rows, (rect.Width - CellSpacing * (columns - 1)) / columns));
        _gridCellSize = Math.Max(0f, _gridCellSize);
        var grid = _boardContainer.GetComponent<GridLayout>()!;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.Spacing = new Vector2(CellSpacing, CellSpacing);
        grid.CellSize = new Vector2(_gridCellSize, _gridCellSize);

        for (var r = 0; r < rows; r++)
        {
            var row = new List<Node>(columns);
            for (var c = 0; c < columns; c++)
            {
                var placement = _cellPlacementPool.GetObject(_boardContainer);
                placement.Name = string.Format(CultureInfo.InvariantCulture, "cell_{0}_{1}", r, c);
                row.Add(placement);
            }

            _cellPlacements.Add(row);
            _wordBoardCells.Add([.. Enumerable.Repeat<WordBoardCell?>(null, columns)]);
        }

        foreach (var word in level.Words)
            PlaceWord(level, word);
        ShowFoundWords(level);
        Rules.CheckLevelCompleteness();
    }

    private void PlaceWord(Level level, Word word)
    {
        var accent = _currentTheme.AccentColor;
        var i = 0;
        for (var row = word.BoardRowStartIndex; row <= word.BoardRowEndIndex; row++)
        {
            for (var column = word.BoardColStartIndex; column <= word.BoardColEndIndex; column++, i++)
            {
                if (row < 0 || row >= _cellPlacements.Count || column < 0 || column >= _cellPlacements[row].Count)
                {
                    CommonLogger.LogError($"Could not place letter {i} of '{word.Value}': ({row}, {column}) lies outside the board");
                    continue;
                }

                var cell = _wordBoardCells[row][column] ?? CreateCell(row, column);
                cell.LetterText.Text = word.Value.Substring(i, 1);
                cell.LetterBackground.Color = accent;
                if (!cell.HasCoin)
                {
                    cell.HasCoin = CoinRule(level, word, i);
                    cell.CoinObject.SetActive(cell.HasCoin);
                }
            }
        }
    }

    private WordBoardCell CreateCell(int row, int column)
    {
        var cell = _wordBoardCellPool!.GetObject<WordBoardCell>(_cellPlacements[row][column])!;
        cell.StopEffects();
        cell.Row = row;
        cell.Column = column;
        cell.HasCoin = false;
        cell.OnCellClicked = RaiseCellClicked;
        cell.OnCellHovered = RaiseCellHovered;
        cell.SetState(WordBoardCellState.Blank);
        var size = cell.RectT.Rect.Size;
        var scale = _gridCellSize / Math.Max(size.X, size.Y);
        cell.RectT.LocalScale = new Vector3(scale, scale, 1f);
        _wordBoardCells[row][column] = cell;
        return cell;
    }

    // A completed common level is replayed without coins; a daily puzzle always shows them.
    private static bool CoinRule(Level level, Word word, int letterIndex) =>
        word.CoinIndices.Contains(letterIndex) && (level.IsDailyPuzzle || !level.IsCompleted);

    private void RaiseCellClicked(int row, int column) => OnWordBoardCellClicked?.Invoke(row, column);

    private void RaiseCellHovered(int row, int column, bool entered) => OnWordBoardCellHovered?.Invoke(row, column, entered);

    /// <summary>Restores the level's progress: found words and hinted letters, without animation or coins.</summary>
    private void ShowFoundWords(Level level)
    {
        var progress = level.Progress;
        if (progress == null)
            return;
        foreach (var word in level.Words)
        {
            if (progress.FoundWords.Contains(word.Value))
            {
                ShowWord(word, animate: false, awardCoins: false);
            }
            else if (progress.HintIndicesUsed.TryGetValue(word.Value, out var flags))
            {
                for (var i = 0; i < flags.Count; i++)
                {
                    if (flags[i])
                        ShowLetterForHint(word, i, animate: false, awardCoins: false, out _);
                }
            }
        }
    }

    /// <summary>Returns every placeholder and tile to its pool and stops the board's running effects.</summary>
    private void Clear()
    {
        foreach (var effect in _effects)
            effect.Stop();
        _effects.Clear();
        foreach (var row in _wordBoardCells)
        {
            foreach (var cell in row)
                cell?.StopEffects();
        }

        _wordBoardCellPool?.ReturnAllObjectsToPool();
        _cellPlacementPool?.ReturnAllObjectsToPool();
        _cellPlacements.Clear();
        _wordBoardCells.Clear();
    }
}
