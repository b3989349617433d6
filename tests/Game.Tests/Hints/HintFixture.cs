using Game.Tests.Bot;
using Game.Tests.Completion;
using VeltraneLab;

namespace Game.Tests.Hints;

/// <summary>
/// The hint board, 4 rows by 3 columns:
/// <code>
/// C A T
/// . N O
/// . . .
/// D O G
/// </code>
/// CAT, NO and DOG run along the rows, TO down the last column (it shares T with CAT and O with NO).
/// Common levels 1 and 2 and the daily puzzle "0101" all hold this board; the daily one has a coin
/// under the D of DOG.
/// </summary>
internal static class HintFixture
{
    public const string Board = """
        {"letters":"CATNODG","words":[{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0},{"word":"NO","vertical":false,"rowIndex":1,"colIndex":1},{"word":"TO","vertical":true,"rowIndex":0,"colIndex":2},{"word":"DOG","vertical":false,"rowIndex":3,"colIndex":0}],"bonusWords":["ACT"],"rowCount":4,"colCount":3}
        """;

    public static readonly string DailyBoard = Board.Replace("\"colIndex\":0}],", "\"colIndex\":0,\"coinIndices\":[0]}],", StringComparison.Ordinal);

    private static readonly string Catalogue = BoardCatalogue.FromTexts([[[Board, Board]]], ("0101", DailyBoard));

    /// <summary>A game playing common level 1 with the given stocks and coins.</summary>
    public static ProgressGame Game(int singleStock = 0, int targetStock = 0, int multiStock = 0, int coins = 1000, int multiHintLetters = 5)
    {
        var game = new ProgressGame(Catalogue, ProgressGame.Settings(
            startingCoins: coins, singleStock: singleStock, targetStock: targetStock, multiStock: multiStock, multiHintLetters: multiHintLetters));
        game.Play(game.At(1, 1, 1));
        return game;
    }

    /// <summary>The board as text, one string per row: letters shown, '.' hidden, ' ' outside every word.</summary>
    public static string[] Shown(Level level) =>
        [.. level.Progress!.CharacterGrid.Select(row => new string([.. row.Select(c => c == LevelSave.HiddenCell ? '.' : c == LevelSave.EmptyCell ? ' ' : c)]))];

    public static LevelSave Progress(this ProgressGame game) => game.Controller.CurrentLevel!.Progress!;
}
