/*
 * Checks the board that lays out a level's words as tiles: their size, shared tiles, coins,
 * restored progress, reveals, shakes and highlights. Apart from the sizing test, each level comes
 * from one template with two crossing words, where Words[0] is CAT and Words[1] is CUP. Tests call
 * the board directly, step the host when tweens have to run, and read tiles with GetCell(row,
 * column). The stage's rules record coin awards and completeness checks, so a test can see what
 * the board asked for and when. Several checks read a tile straight after a call, before any
 * frame, to catch the state an animation starts from.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using VeltraneLab;

namespace Game.Tests.Board;

public class WordBoardTests
{
    // C A T
    // U . .
    // P . .   CAT across row 0 and CUP down column 0 share the C.
    private const string CrossingTemplate =
        """{"letters":"CATUP","words":[{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0,"coinIndices":[CATCOINS]},{"word":"CUP","vertical":true,"rowIndex":0,"colIndex":0,"coinIndices":[CUPCOINS]}],"bonusWords":[],"rowCount":3,"colCount":3}""";

    private readonly BoardStage _stage = new();

    /// <summary>
    /// Fills the arrays by plain text replacement: "" leaves an empty array and "0,1,2" gives three
    /// indices. An index counts letters within its word, so "1" in CUP is the U at row 1, column 0.
    /// </summary>
    private static string Crossing(string catCoins = "", string cupCoins = "") =>
        CrossingTemplate.Replace("CATCOINS", catCoins).Replace("CUPCOINS", cupCoins);

    /// <summary>
    /// Each axis gives (space − gaps) / count, and the smaller result wins, up to 160. For 1 × 3
    /// the width would allow (1000 − 16) / 3 = 328 and the height 640, so the cap decides. For 2 ×
    /// 8 the width gives 118 against 316 from the height.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 160f)] // one row: as large as the width allows, capped by the largest tile
    [InlineData(2, 8, 118f)] // width-limited: (1000 − 7 × 8) / 8; the height keeps space free
    [InlineData(8, 3, 73f)] // height-limited: (640 − 7 × 8) / 8
    public void The_tile_edge_follows_the_tighter_axis_and_the_grid_is_centred(int rows, int columns, float expectedEdge)
    {
        // One word across the full width is enough, since the size depends on the row and column
        // counts; the other rows stay without letters.
        var word = new string('A', columns);
        var level = BoardStage.Level($$"""{"letters":"AB","words":[{"word":"{{word}}","vertical":false,"rowIndex":0,"colIndex":0}],"bonusWords":[],"rowCount":{{rows}},"colCount":{{columns}}}""");

        var board = _stage.Board(level);

        Assert.Equal(expectedEdge, board.GridCellSize, 3);
        var container = board.BoardContainer!;
        // The container is exactly as large as the tiles and the gaps between them: 8 rows of 73
        // with 7 gaps of 8 make 640.
        Assert.Equal(columns * expectedEdge + (columns - 1) * 8f, container.Rect.Width, 2);
        Assert.Equal(rows * expectedEdge + (rows - 1) * 8f, container.Rect.Height, 2);
        Assert.Equal(board.Node.WorldCenter, container.WorldCenter);
        var tile = board.GetCell(0, 0)!;
        // A tile keeps the template's size and is scaled to the edge, so its contents shrink with
        // it.
        Assert.Equal(expectedEdge / WordBoardCellTemplate.Size, tile.RectT.LocalScale.X, 4);
        Assert.Equal(tile.RectT.Parent!.WorldCenter, tile.RectT.WorldCenter);
        // Every grid position keeps a placeholder, used or not.
        Assert.Equal(rows * columns, container.ChildCount);
    }

    [Theory]
    [InlineData("0", "", true)] // C is letter 0 of CAT
    [InlineData("", "0", true)] // C is letter 0 of CUP
    [InlineData("1", "1", false)] // the coins are on A and U, not on the crossing
    public void A_crossing_tile_is_created_once_and_carries_a_coin_from_either_word(string catCoins, string cupCoins, bool crossingHasCoin)
    {
        var level = BoardStage.Level(Crossing(catCoins, cupCoins));

        var board = _stage.Board(level);

        var cells = board.Node.GetComponentsInChildren<WordBoardCell>();
        // Two words of three letters share one tile, so 3 + 3 − 1 are made.
        Assert.Equal(5, cells.Count);
        var crossing = board.GetCell(0, 0)!;
        // Both words must return the very same object, not an equal one; a change made through one
        // word then shows in the other.
        Assert.Same(board.GetWordGridCells(level.Words[0])[0], crossing);
        Assert.Same(board.GetWordGridCells(level.Words[1])[0], crossing);
        Assert.Equal("C", crossing.LetterText.Text);
        Assert.Equal(crossingHasCoin, crossing.HasCoin);
        Assert.Equal(crossingHasCoin, crossing.CoinObject.ActiveSelf);
    }

    [Fact]
    public void Finding_one_word_leaves_the_crossing_found_and_the_other_word_does_not_animate_it()
    {
        var level = BoardStage.Level(Crossing());
        var board = _stage.Board(level);
        board.ShowWord(level.Words[0], animate: false, awardCoins: false);
        var crossing = board.GetCell(0, 0)!;

        board.ShowWord(level.Words[1]);

        // No frame has run since the call. A tile that starts to animate has its letter at alpha
        // 0, as the U shows below, so the crossing still being at 1 proves that it was left out.
        Assert.Equal(WordBoardCellState.Found, crossing.CurrentState);
        Assert.Equal(1f, crossing.LetterText.Color.A);
        Assert.Equal(Vector3.One, crossing.LetterText.Node.LocalScale);
        Assert.Equal(0f, board.GetCell(1, 0)!.LetterText.Color.A);
    }

    public static TheoryData<string, bool> CoinRules => new()
    {
        { "common", true },
        { "replay", false }, // a completed common level shows no coins
        { "daily", true }, // a daily puzzle always shows them
    };

    [Theory]
    [MemberData(nameof(CoinRules))]
    public void Coin_tiles_show_except_on_a_replayed_common_level(string kind, bool coinShown)
    {
        // The coin lies on the T, which belongs to CAT alone, so the crossing plays no part here.
        var json = Crossing("2", "");
        var level = kind switch
        {
            "replay" => BoardStage.CompletedLevel(json),
            "daily" => Level.NewDailyPuzzleLevel(new LevelData(json), "0101"),
            _ => BoardStage.Level(json),
        };

        var board = _stage.Board(level);

        Assert.Equal(coinShown, board.GetCell(0, 2)!.CoinObject.ActiveSelf);
    }

    [Fact]
    public void Progress_is_restored_without_animation_or_coins_before_the_completeness_check()
    {
        var level = BoardStage.Level(Crossing("1", "1"));
        // Progress has to be attached before Setup, which reads it to restore the tiles.
        level.Progress = new LevelSave(level);
        level.Progress.FoundWords.Add("CAT");
        level.Progress.HintIndicesUsed["CUP"][1] = true;
        WordBoardCellState[]? statesAtCheck = null;
        WordBoard? board = null;
        // Captures the five tiles in the order C, A, T, U, P at the moment of the check, so the
        // test sees whether restoring was already done by then.
        _stage.Rules.OnCheck = () => statesAtCheck = [.. new[] { (0, 0), (0, 1), (0, 2), (1, 0), (2, 0) }.Select(p => board!.GetCell(p.Item1, p.Item2)!.CurrentState)];

        // Created and set up in two steps, so that the variable is already assigned when the
        // check, which reads it, runs.
        board = WordBoardView.Create(_stage.Root, Vector2.Zero, new Vector2(1000f, 640f), _stage.Rules);
        board.Setup(level);
        _stage.Host.Step();

        Assert.Equal(
            [WordBoardCellState.Found, WordBoardCellState.Found, WordBoardCellState.Found, WordBoardCellState.Hint, WordBoardCellState.Blank],
            statesAtCheck);
        Assert.Equal(1, _stage.Rules.CompletenessChecks);
        Assert.Empty(_stage.Rules.Awards);
        // No tween may be left in the world, as restored tiles take their final look at once.
        Assert.Equal(0, _stage.Host.World.Tweens().Count);
        var hinted = board.GetCell(1, 0)!;
        Assert.Equal(BoardStage.NormalText, hinted.LetterText.Color);
        // The U carries a coin in the level, but a letter restored as a hint neither shows it nor
        // pays it again.
        Assert.False(hinted.CoinObject.ActiveSelf);
        Assert.Equal(BoardStage.FoundText, board.GetCell(0, 1)!.LetterText.Color);
        Assert.False(board.GetCell(0, 1)!.CoinObject.ActiveSelf);
    }

    [Fact]
    public void A_found_word_over_partly_hinted_tiles_animates_each_tile_by_its_old_state_with_the_stagger()
    {
        var level = BoardStage.Level(Crossing("0,1,2", ""));
        var board = _stage.Board(level);
        // With this delay C starts at once, A after 0.1 s and T after 0.2 s. The checks at 0.05 s
        // and 0.15 s each fall between two starts.
        board.DelayBetweenCells = 0.1f;
        board.ShowLetterForHint(level.Words[0], 1, animate: false, awardCoins: true, out _);
        var (c, a, t) = (board.GetCell(0, 0)!, board.GetCell(0, 1)!, board.GetCell(0, 2)!);

        board.ShowWord(level.Words[0]);

        // Blank tiles fade and scale their letter in; the hinted one only fades its background and recolours its letter.
        Assert.Equal((0f, 0f, 0f), (c.LetterText.Color.A, c.LetterText.Node.LocalScale.X, c.LetterBackground.Color.A));
        Assert.Equal((BoardStage.NormalText, 1f, 0f), (a.LetterText.Color, a.LetterText.Node.LocalScale.X, a.LetterBackground.Color.A));
        // The hinted tile's coin was paid with its hint; the others now.
        Assert.Equal([1, 2], _stage.Rules.Awards.Select(coins => coins.Count));

        _stage.Host.StepSeconds(0.05f);
        Assert.True(c.LetterText.Color.A > 0f);
        Assert.Equal(BoardStage.NormalText, a.LetterText.Color);
        Assert.Equal(0f, t.LetterText.Color.A);

        // Now 0.15 s in: A has begun to change colour and T still waits.
        _stage.Host.StepSeconds(0.1f);
        Assert.NotEqual(BoardStage.NormalText, a.LetterText.Color);
        Assert.Equal(0f, t.LetterText.Node.LocalScale.X);

        // Long enough for the last tile to finish. The hinted tile and the blank ones must end up
        // looking the same.
        _stage.Host.StepSeconds(1f);
        foreach (var cell in new[] { c, a, t })
        {
            Assert.Equal(BoardStage.FoundText, cell.LetterText.Color);
            Assert.Equal(Vector3.One, cell.LetterText.Node.LocalScale);
            Assert.Equal(BoardStage.Accent, cell.LetterBackground.Color);
        }
    }

    [Theory]
    [InlineData(0, false)] // CAT runs across: its tiles move up and down
    [InlineData(1, true)] // CUP runs down: its tiles move left and right
    public void A_shake_moves_tiles_across_the_word_neighbours_opposite_and_ends_at_rest(int wordIndex, bool movesOnX)
    {
        var level = BoardStage.Level(Crossing());
        var board = _stage.Board(level);
        var tiles = board.GetWordGridCells(level.Words[wordIndex]).Select(cell => cell.RectT).ToList();

        board.ShakeWord(level.Words[wordIndex]);
        // The maxima run over all tiles and frames, so a single stray movement along the word is
        // enough to fail the test.
        var maxAlong = 0f;
        var maxAcross = 0f;
        var opposite = true;
        for (var frame = 0; frame < 30; frame++)
        {
            _stage.Host.Step();
            foreach (var tile in tiles)
            {
                var p = tile.AnchoredPosition;
                maxAlong = Math.Max(maxAlong, Math.Abs(movesOnX ? p.Y : p.X));
                maxAcross = Math.Max(maxAcross, Math.Abs(movesOnX ? p.X : p.Y));
            }

            var first = movesOnX ? tiles[0].AnchoredPosition.X : tiles[0].AnchoredPosition.Y;
            var second = movesOnX ? tiles[1].AnchoredPosition.X : tiles[1].AnchoredPosition.Y;
            // A product of zero or less means opposite directions or a tile at rest, so frames
            // before and after the shake pass as well.
            opposite &= first * second <= 0f;
        }

        Assert.Equal(0f, maxAlong);
        Assert.Equal(10f, maxAcross, 3);
        Assert.True(opposite);
        // Thirty frames are about half a second, by which time the shake is over and each tile
        // must be back exactly on its place.
        Assert.All(tiles, tile => Assert.Equal(Vector2.Zero, tile.AnchoredPosition));
    }

    [Fact]
    public void Highlights_touch_only_blank_tiles_and_a_reset_restores_every_tile()
    {
        var level = BoardStage.Level(Crossing());
        var board = _stage.Board(level);
        // The hint opens the U and the next call finds CAT, which leaves the P as the only blank
        // tile. The test thus has one tile in each of the three states.
        board.ShowLetterForHint(level.Words[1], 1, animate: false, awardCoins: false, out _);
        board.ShowWord(level.Words[0], animate: false, awardCoins: false);
        var (found, hinted, blank) = (board.GetCell(0, 1)!, board.GetCell(1, 0)!, board.GetCell(2, 0)!);
        // A local function, so that each call reads the colours anew, in the order found, hinted,
        // blank.
        Color[] Backgrounds() => [found.CellBackground.Color, hinted.CellBackground.Color, blank.CellBackground.Color];

        board.HighlightAllCells();
        Assert.Equal([BoardStage.CellBackground, BoardStage.CellBackground, BoardStage.CellHighlighted], Backgrounds());

        board.ResetCellsHighlight();
        Assert.Equal([BoardStage.CellBackground, BoardStage.CellBackground, BoardStage.CellBackground], Backgrounds());

        board.HighlightAllCells();
        // Highlighting a word first clears the rest: the P, lit by the call before, goes back to
        // normal because it is not in CAT. CAT's own tiles are found, so nothing is lit at all.
        board.HighlightWord(level.Words[0]);
        Assert.Equal([BoardStage.CellBackground, BoardStage.CellBackground, BoardStage.CellBackground], Backgrounds());
        // In CUP the C is found and the U hinted, so only the P lights up.
        board.HighlightWord(level.Words[1]);
        Assert.Equal([BoardStage.CellBackground, BoardStage.CellBackground, BoardStage.CellHighlighted], Backgrounds());
    }
}
