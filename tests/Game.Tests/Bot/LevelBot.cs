using Game.Tests.Completion;
using VeltraneLab;

namespace Game.Tests.Bot;

/// <summary>
/// Plays common levels through the game controller alone, as a player would: a wrong word, the
/// bonus words, then the board words it knows. It forgets the top word of every third level and
/// a hanging word of every fourth; when it has no word left to try it uses hints in turn, and
/// only when no hint is affordable does it remember a forgotten word.
/// </summary>
internal sealed class LevelBot
{
    private static readonly HintType[] HintOrder = [HintType.Single, HintType.Target, HintType.Multi];
    private readonly ProgressGame _game;
    private int _nextHint;

    public LevelBot(ProgressGame game)
    {
        _game = game;
        game.Controller.OnHintUsed += type => HintsUsed[type] = HintsUsed.GetValueOrDefault(type) + 1;
    }

    public Dictionary<HintType, int> HintsUsed { get; } = [];

    public int BonusWordsSubmitted { get; private set; }

    public int ShopVisits { get; private set; }

    public int LowestCoins { get; private set; } = int.MaxValue;

    /// <summary>Plays the current level to its completion and returns it.</summary>
    public Level PlayOne()
    {
        var controller = _game.Controller;
        var level = controller.CurrentLevel!;
        // What the game screen and the board do when the level is shown.
        controller.CheckBonusWords();
        controller.CheckLevelCompleteness();

        controller.OnWordSelected("QQQ");
        foreach (var bonus in level.BonusWords)
        {
            controller.OnWordSelected(bonus);
            BonusWordsSubmitted++;
        }

        var forgotten = Forgotten(level);
        foreach (var word in level.Words.Where(w => !forgotten.Contains(w)))
            Submit(level, word);

        for (var step = 0; controller.CurrentLevel == level; step++)
        {
            if (step > 200)
                throw new InvalidOperationException("the bot is stuck on level " + level.Id);
            if (!TryHint(level))
                Submit(level, forgotten.First(w => !level.Progress!.FoundWords.Contains(w.Value)));
        }

        return level;
    }

    private static List<Word> Forgotten(Level level)
    {
        var forgotten = new List<Word>();
        if (level.GlobalNumber % 3 == 0)
            forgotten.Add(level.Words[0]);
        if (level.GlobalNumber % 4 == 0)
            forgotten.Add(level.Words[^1]);
        return forgotten;
    }

    private void Submit(Level level, Word word)
    {
        if (_game.Controller.CurrentLevel == level && !level.Progress!.FoundWords.Contains(word.Value))
            _game.Controller.OnWordSelected(word.Value);
    }

    // Tries each hint kind once, starting after the last one used; false when none could be paid.
    private bool TryHint(Level level)
    {
        for (var attempt = 0; attempt < HintOrder.Length; attempt++)
        {
            var type = HintOrder[_nextHint];
            _nextHint = (_nextHint + 1) % HintOrder.Length;
            var used = HintsUsed.GetValueOrDefault(type);
            var shopBefore = _game.Calls.Count(c => c.StartsWith("screen Shop", StringComparison.Ordinal));

            _game.Controller.UseHint(type);
            if (type == HintType.Target && _game.Controller.PlayerSelectingHint)
            {
                var (row, column) = FirstHiddenCell(level);
                _game.Controller.OnWordGridCellClicked(row, column);
            }

            LowestCoins = Math.Min(LowestCoins, _game.Save.Coins);
            if (_game.Calls.Count(c => c.StartsWith("screen Shop", StringComparison.Ordinal)) > shopBefore)
                ShopVisits++;
            if (HintsUsed.GetValueOrDefault(type) > used)
                return true;
        }

        return false;
    }

    private static (int Row, int Column) FirstHiddenCell(Level level)
    {
        var grid = level.Progress!.CharacterGrid;
        for (var row = 0; row < grid.Count; row++)
        {
            var column = grid[row].IndexOf(LevelSave.HiddenCell);
            if (column >= 0)
                return (row, column);
        }

        throw new InvalidOperationException("no hidden cell on level " + level.Id);
    }
}
