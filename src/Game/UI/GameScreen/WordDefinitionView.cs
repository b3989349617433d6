using Engine;

namespace VeltraneLab;

/// <summary>
/// A card above the board with the meaning of a found word: shown while the pointer is over one of
/// its tiles, or for a few seconds after a tap on one (there is no hover on a touch screen). Nothing
/// shows for a word without a definition, for tiles not found yet, or while a target hint is being
/// placed (a tap there picks the tile).
/// </summary>
public sealed class WordDefinitionView : Component
{
    /// <summary>How long a definition stays after the pointer left its word.</summary>
    public const float HoverLingerSeconds = 0.3f;

    /// <summary>How long a definition stays after a tap.</summary>
    public const float TapShowSeconds = 4f;

    private const float FadeSeconds = 0.15f;

    private string? _word;
    private float _remaining;
    private bool _hovered;

    public required WordBoard Board { get; init; }

    public required WordDefinitions Definitions { get; init; }

    public required AlphaGroup Group { get; init; }

    public required Label Title { get; init; }

    public required Label Text { get; init; }

    /// <summary>The word whose definition shows; null when none does.</summary>
    public string? ShownWord => _word;

    protected override void Awake()
    {
        Board.OnWordBoardCellHovered += OnHovered;
        Board.OnWordBoardCellClicked += OnClicked;
        Group.Alpha = 0f;
        Definitions.Prefetch();
    }

    protected override void OnDestroy()
    {
        Board.OnWordBoardCellHovered -= OnHovered;
        Board.OnWordBoardCellClicked -= OnClicked;
    }

    protected override void Update()
    {
        var delta = World?.Clock.UnscaledDeltaTime ?? 0f;
        if (_word != null && !IsFound(_word))
            _word = null;
        if (_word != null && !_hovered)
        {
            _remaining -= delta;
            if (_remaining <= 0f)
                _word = null;
        }

        var target = _word != null ? 1f : 0f;
        Group.Alpha = Group.Alpha < target ? Math.Min(target, Group.Alpha + delta / FadeSeconds) : Math.Max(target, Group.Alpha - delta / FadeSeconds);
    }

    private void OnHovered(int row, int column, bool entered)
    {
        if (!entered)
        {
            _hovered = false;
            _remaining = Math.Max(_remaining, HoverLingerSeconds);
            return;
        }

        if (Show(row, column))
        {
            _hovered = true;
            _remaining = HoverLingerSeconds;
        }
    }

    private void OnClicked(int row, int column)
    {
        if (Show(row, column))
            _remaining = TapShowSeconds;
    }

    private bool Show(int row, int column)
    {
        var game = Singletons.TryGet<GameController>();
        if (game is not { CurrentLevel: { } level } || game.PlayerSelectingHint)
            return false;
        var found = level.Progress?.FoundWords;
        if (found == null)
            return false;
        // Where two found words cross, the longer one is shown.
        string? word = null;
        foreach (var w in level.Words)
        {
            if (w.Covers(row, column) && found.Contains(w.Value) && (word == null || w.Value.Length > word.Length))
                word = w.Value;
        }

        if (word == null || Definitions.Find(word) is not { } definition)
            return false;
        _word = word;
        Title.Text = word.ToUpperInvariant();
        Text.Text = definition;
        return true;
    }

    private static bool IsFound(string word) =>
        Singletons.TryGet<GameController>()?.CurrentLevel?.Progress?.FoundWords.Contains(word) == true;
}
