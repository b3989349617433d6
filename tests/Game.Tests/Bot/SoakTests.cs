using System.Globalization;
using Engine;
using Game.Tests.Completion;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Bot;

/// <summary>
/// A long headless session on each language's shipped catalogue: a bot types words (wrong ones,
/// bonus words, board words), forgets some and uses the three hints when stuck, plays a daily
/// puzzle every few levels on a clock moved a day on, and restarts from what is on disk now and
/// then. After every action it checks the rules' invariants: coins never below zero, the board shows
/// exactly what the found words and hints opened, statistics never go down, and the level's save is
/// valid and reads back the same. SOAK_LEVELS sets the levels per language (default 40; the long run
/// uses 500).
/// </summary>
public class SoakTests
{
    private static readonly int Levels =
        int.TryParse(Environment.GetEnvironmentVariable("SOAK_LEVELS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 40;

    private static readonly HintType[] Hints = [HintType.Single, HintType.Target, HintType.Multi];

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("es")]
    public void A_long_session_keeps_every_invariant(string language)
    {
        GameRandom.Seed(language.GetHashCode(StringComparison.Ordinal) & 0xffff);
        var catalogue = File.ReadAllText(Path.Combine(ShippedContent.Folder(), "GameData", language + ".json"));
        var settings = ProgressGame.Settings(startingCoins: 150, stages: "5:25,10:50", singleStock: 1, targetStock: 1, multiStock: 0);
        var soak = new Soak(new ProgressGame(catalogue, settings));
        using var log = Log.Capture();
        soak.Game.Controller.PlayCurrentCommonLevel();

        for (var played = 1; played <= Levels; played++)
        {
            soak.PlayLevel(forget: played % 3 == 0 ? 1 : played % 5 == 0 ? 2 : 0);
            if (played % 10 == 0)
                soak.PlayDaily();
            if (played % 25 == 0)
                soak = soak.Restarted(catalogue, settings);
        }

        Assert.Equal(Levels + 1, soak.Game.Controller.CurrentCommonLevel!.GlobalNumber);
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
        Assert.True(soak.HintsUsed > Levels / 10, $"hints used: {soak.HintsUsed}");
        Assert.True(soak.DailiesPlayed >= Levels / 10, $"dailies: {soak.DailiesPlayed}");
        // The figures of a long run, for the record.
        Console.Out.WriteLine($"soak {language}: {Levels} levels, {soak.Actions} actions, {soak.HintsUsed} hints, {soak.DailiesPlayed} dailies, {soak.Game.Save.Coins} coins");
    }

    private sealed class Soak
    {
        private Statistics _last = new();
        private int _nextHint;

        public Soak(ProgressGame game)
        {
            Game = game;
            Game.Controller.OnHintUsed += _ => HintsUsed++;
        }

        public ProgressGame Game { get; }

        public int Actions { get; private set; }

        public int HintsUsed { get; private set; }

        public int DailiesPlayed { get; private set; }

        private GameController Controller => Game.Controller;

        public void PlayLevel(int forget)
        {
            var level = Controller.CurrentLevel!;
            Controller.CheckBonusWords();
            Controller.CheckLevelCompleteness();
            Act(level, () => Controller.OnWordSelected("QQQ"));
            foreach (var bonus in level.BonusWords.Take(2))
                Act(level, () => Controller.OnWordSelected(bonus));
            var forgotten = level.Words.Take(forget).Select(w => w.Value).ToHashSet();
            foreach (var word in level.Words.Where(w => !forgotten.Contains(w.Value)).ToList())
                Submit(level, word.Value);
            for (var step = 0; Controller.CurrentLevel == level && Controller.CompletedLevelInfo?.CompletedLevel != level; step++)
            {
                Assert.True(step < 300, "stuck on level " + level.Id);
                if (!TryHint(level))
                    Submit(level, level.Words.First(w => !level.Progress!.FoundWords.Contains(w.Value)).Value);
            }

            Game.Host.StepSeconds(1.1f);
            Controller.OnNextLevel();
        }

        public void PlayDaily()
        {
            Game.Clock.Advance(TimeSpan.FromDays(1));
            var today = Game.Clock.GetLocalNow().DateTime;
            var puzzles = Controller.LevelRepository.DailyPuzzles;
            if (!puzzles.TryGetValue(today.ToString("yyyyMMdd", CultureInfo.InvariantCulture), out var daily)
                && !puzzles.TryGetValue(today.ToString("MMdd", CultureInfo.InvariantCulture), out daily))
                return;
            var common = Controller.CurrentCommonLevel;
            Controller.PlayLevel(daily);
            foreach (var word in daily.Words.ToList())
                Submit(daily, word.Value);
            Game.Host.StepSeconds(1.1f);
            DailiesPlayed++;
            Assert.Same(common, Controller.CurrentCommonLevel);
            Controller.OnNextLevel();
        }

        /// <summary>A new game over what is on disk now, as after a crash: nothing is lost past the last second.</summary>
        public Soak Restarted(string catalogue, string settings)
        {
            Game.Host.StepSeconds(1f);
            var restarted = new ProgressGame(catalogue, settings, Game.Preferences.Reopen(), Game.DataFolder);
            Assert.Equal(Game.Position, restarted.Position);
            Assert.Equal(Game.Save.Coins, restarted.Save.Coins);
            Assert.Equal(Controller.Statistics.CommonLevelsCompleted, restarted.Controller.Statistics.CommonLevelsCompleted);
            var soak = new Soak(restarted) { Actions = Actions, HintsUsed = HintsUsed, DailiesPlayed = DailiesPlayed, _last = _last };
            restarted.Controller.PlayCurrentCommonLevel();
            return soak;
        }

        private void Submit(Level level, string word)
        {
            if (Controller.CurrentLevel == level && !level.Progress!.FoundWords.Contains(word))
                Act(level, () => Controller.OnWordSelected(word));
        }

        private bool TryHint(Level level)
        {
            for (var attempt = 0; attempt < Hints.Length; attempt++)
            {
                var type = Hints[_nextHint];
                _nextHint = (_nextHint + 1) % Hints.Length;
                var used = HintsUsed;
                Act(level, () =>
                {
                    Controller.UseHint(type);
                    if (type == HintType.Target && Controller.PlayerSelectingHint && FirstHiddenCell(level) is { } cell)
                        Controller.OnWordGridCellClicked(cell.Row, cell.Column);
                });
                if (HintsUsed > used)
                    return true;
            }

            return false;
        }

        private void Act(Level level, Action action)
        {
            var coins = Game.Save.Coins;
            action();
            Actions++;
            Assert.True(Game.Save.Coins >= 0, $"coins {coins} -> {Game.Save.Coins} on level {level.Id}");
            CheckStatistics();
            if (level.Progress is { } progress && Controller.CompletedLevelInfo?.CompletedLevel != level)
            {
                CheckBoard(level, progress);
                Controller.LevelRepository.SaveLevel(level);
                var saved = Controller.LevelRepository.GetLevelSave(level);
                Assert.NotNull(saved);
                Assert.Equal(progress.FoundWords, saved.FoundWords);
                Assert.Equal(progress.CharacterGrid, saved.CharacterGrid);
            }
        }

        private void CheckStatistics()
        {
            var now = Controller.Statistics;
            int[] before = [_last.HintsUsed, _last.LevelsCompleted, _last.CommonLevelsCompleted, _last.DailyPuzzlesCompleted, _last.BonusWordsFound];
            int[] after = [now.HintsUsed, now.LevelsCompleted, now.CommonLevelsCompleted, now.DailyPuzzlesCompleted, now.BonusWordsFound];
            Assert.All(before.Zip(after), p => Assert.True(p.Second >= p.First, "a statistic went down"));
            _last = new Statistics
            {
                HintsUsed = now.HintsUsed, LevelsCompleted = now.LevelsCompleted, CommonLevelsCompleted = now.CommonLevelsCompleted,
                DailyPuzzlesCompleted = now.DailyPuzzlesCompleted, BonusWordsFound = now.BonusWordsFound,
            };
        }

        // A cell shows its letter exactly when a word through it was found or a hint opened it there.
        private static void CheckBoard(Level level, LevelSave progress)
        {
            var open = new HashSet<(int, int)>();
            foreach (var word in level.Words)
            {
                var found = progress.FoundWords.Contains(word.Value);
                var hinted = progress.HintIndicesUsed.GetValueOrDefault(word.Value) ?? [];
                for (var i = 0; i < word.Value.Length; i++)
                {
                    if (found || (i < hinted.Count && hinted[i]))
                        open.Add(word.GetCell(i));
                }
            }

            foreach (var word in level.Words)
            {
                for (var i = 0; i < word.Value.Length; i++)
                {
                    var (row, column) = word.GetCell(i);
                    var cell = progress.CharacterGrid[row][column];
                    if (open.Contains((row, column)))
                        Assert.Equal(word.Value[i], cell);
                    else
                        Assert.Equal(LevelSave.HiddenCell, cell);
                }
            }
        }

        private static (int Row, int Column)? FirstHiddenCell(Level level)
        {
            var grid = level.Progress!.CharacterGrid;
            for (var row = 0; row < grid.Count; row++)
            {
                var column = grid[row].IndexOf(LevelSave.HiddenCell);
                if (column >= 0)
                    return (row, column);
            }

            return null;
        }
    }
}
