namespace LevelForge.Generation;

/// <summary>
/// A crossword board under construction. Every word after the first must cross a placed word on a
/// shared, equal letter; no new letter may touch another word side by side, and no word may touch
/// another at its ends, so every run of two or more letters on the board is a placed word. The
/// board never grows past <see cref="MaxSize"/> rows or columns.
/// </summary>
public sealed class GridBuilder
{
    public const int MaxSize = 8;

    private const int Area = 3 * MaxSize;
    /// <summary>Row and column of the first word's first letter in the working area.</summary>
    public const int Origin = MaxSize;
    private const byte Across = 1;
    private const byte Down = 2;

    private readonly char[,] _letters = new char[Area, Area];
    private readonly byte[,] _occupants = new byte[Area, Area];
    private readonly List<Placement> _placed = [];
    private int _minRow = int.MaxValue, _maxRow = int.MinValue, _minCol = int.MaxValue, _maxCol = int.MinValue;

    public IReadOnlyList<Placement> Placed => _placed;

    public int Height => _placed.Count == 0 ? 0 : _maxRow - _minRow + 1;

    public int Width => _placed.Count == 0 ? 0 : _maxCol - _minCol + 1;

    public int MinRow => _minRow;

    public int MinColumn => _minCol;

    /// <summary>Puts the first word in the middle of the working area.</summary>
    public void PlaceFirst(string word, bool vertical)
    {
        if (_placed.Count > 0 || word.Length > MaxSize)
            throw new InvalidOperationException("the first word goes on an empty board and fits it");
        Put(new Placement(word, vertical, Origin, Origin));
    }

    /// <summary>Every legal placement of the word, each with the number of letters it shares.</summary>
    public List<(Placement Placement, int Crossings)> Candidates(string word)
    {
        var found = new List<(Placement, int)>();
        foreach (var p in _placed)
        {
            for (var i = 0; i < p.Word.Length; i++)
            {
                var (r, c) = p.IsVertical ? (p.Row + i, p.Column) : (p.Row, p.Column + i);
                for (var j = 0; j < word.Length; j++)
                {
                    if (word[j] != p.Word[i])
                        continue;
                    var candidate = p.IsVertical
                        ? new Placement(word, false, r, c - j)
                        : new Placement(word, true, r - j, c);
                    var crossings = Check(candidate);
                    if (crossings > 0 && !found.Exists(f => f.Item1 == candidate))
                        found.Add((candidate, crossings));
                }
            }
        }

        return found;
    }

    /// <summary>The number of letters shared with placed words, or -1 when the placement breaks a rule.</summary>
    public int Check(Placement p)
    {
        int dr = p.IsVertical ? 1 : 0, dc = p.IsVertical ? 0 : 1;
        var own = p.IsVertical ? Down : Across;
        var endRow = p.Row + dr * (p.Word.Length - 1);
        var endCol = p.Column + dc * (p.Word.Length - 1);
        if (p.Row < 1 || p.Column < 1 || endRow >= Area - 1 || endCol >= Area - 1)
            return -1;
        if (Math.Max(_maxRow, endRow) - Math.Min(_minRow, p.Row) + 1 > MaxSize
            || Math.Max(_maxCol, endCol) - Math.Min(_minCol, p.Column) + 1 > MaxSize)
            return -1;
        if (_letters[p.Row - dr, p.Column - dc] != '\0' || _letters[endRow + dr, endCol + dc] != '\0')
            return -1;

        var crossings = 0;
        for (var i = 0; i < p.Word.Length; i++)
        {
            int r = p.Row + dr * i, c = p.Column + dc * i;
            var existing = _letters[r, c];
            if (existing != '\0')
            {
                if (existing != p.Word[i] || (_occupants[r, c] & own) != 0)
                    return -1;
                crossings++;
                continue;
            }

            // A new letter may not sit beside another word's letter: that would spell a stray run.
            if (_letters[r + dc, c + dr] != '\0' || _letters[r - dc, c - dr] != '\0')
                return -1;
        }

        return crossings == p.Word.Length ? -1 : crossings;
    }

    public void Place(Placement p)
    {
        if (Check(p) <= 0)
            throw new InvalidOperationException($"{p.Word} cannot go at ({p.Row},{p.Column})");
        Put(p);
    }

    private void Put(Placement p)
    {
        int dr = p.IsVertical ? 1 : 0, dc = p.IsVertical ? 0 : 1;
        for (var i = 0; i < p.Word.Length; i++)
        {
            _letters[p.Row + dr * i, p.Column + dc * i] = p.Word[i];
            _occupants[p.Row + dr * i, p.Column + dc * i] |= p.IsVertical ? Down : Across;
        }

        _placed.Add(p);
        _minRow = Math.Min(_minRow, p.Row);
        _minCol = Math.Min(_minCol, p.Column);
        _maxRow = Math.Max(_maxRow, p.Row + dr * (p.Word.Length - 1));
        _maxCol = Math.Max(_maxCol, p.Column + dc * (p.Word.Length - 1));
    }
}
