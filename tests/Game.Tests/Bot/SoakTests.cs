using System.Globalization;
using Engine;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Bot;

/// <summary>
/// A long headless session on each language's shipped content, loaded as the game loads it under
/// that language's own record names: a bot types words (wrong ones, a real word of the language
/// that the level does not ask for, bonus words, board words), forgets some and uses the three hints
/// when stuck, spins the fortune wheel whenever it is offered on a clock moved on between levels,
/// plays a daily puzzle every few levels a day later, and restarts from what is on disk now and
/// then (after a crash, or quitting while the wheel turns). After every action it checks the rules'
/// invariants: coins never below zero, the board shows exactly what the found words and hints
/// opened, statistics never go down, the level's save is valid and reads back the same, and every
/// wheel reward lands once. SOAK_LEVELS sets the levels per language (default 40; the long run uses
/// 500).
/// </summary>
public class SoakTests
{
    private static readonly int Levels =
        int.TryParse(Environment.GetEnvironmentVariable("SOAK_LEVELS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 40;

    private static readonly HintType[] Hints = [HintType.Single, HintType.Target, HintType.Multi];

    private static readonly TimeSpan BetweenLevels = TimeSpan.FromHours(3);

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("es")]
    public void A_long_session_keeps_every_invariant(string language)
    {
        GameRandom.Seed(language.GetHashCode(StringComparison.Ordinal) & 0xffff);
        using var log = Log.Capture();
        var content = new ShippedRecords();
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 8, 0, 0, TimeSpan.Zero));
        var soak = new Soak(new SoakGame(language, content, clock));
        var wheel = new WheelBot();
        soak.Game.Controller.PlayCurrentCommonLevel();

        for (var played = 1; played <= Levels; played++)
        {
            soak.PlayLevel(forget: played % 3 == 0 ? 1 : played % 5 == 0 ? 2 : 0);
            clock.Advance(BetweenLevels);
            soak.Game.Videos.Ready = played % 3 != 0;
            var restart = played % 25 == 0;
            if (restart)
            {
                // A free spin is due: the game either quits while the wheel turns or crashes just after the spin.
                clock.Advance(TimeSpan.FromSeconds(soak.Game.Settings.FortuneWheelIntervalSeconds));
                if (played % 50 == 25)
                {
                    soak = soak.Restarted(wheel.QuitDuringSpin(soak.Game));
                    continue;
                }
            }

            wheel.Visit(soak.Game, pause: !restart);
            if (played % 10 == 0)
                soak.PlayDaily();
            if (restart)
                soak = soak.Restarted(soak.Crashed());
        }

        var game = soak.Game;
        Assert.Equal(Levels + 1, game.Controller.CurrentCommonLevel!.GlobalNumber);
        // Only this language's records were read, and its level saves carry its code.
        string[] records = ["GameData/" + language, "Localization/" + language, "Words/" + language];
        Assert.All(records, name => Assert.Contains(name, content.Asked));
        Assert.DoesNotContain(content.Asked, name => (name.StartsWith("GameData/", StringComparison.Ordinal) || name.StartsWith("Words/", StringComparison.Ordinal)) && !records.Contains(name));
        Assert.NotEmpty(game.DataFolder.Files);
        Assert.All(game.DataFolder.Files.Keys, name => Assert.StartsWith(language + "-level", name, StringComparison.Ordinal));
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
        Assert.True(soak.HintsUsed > Levels / 10, $"hints used: {soak.HintsUsed}");
        Assert.True(soak.DailiesPlayed >= Levels / 10, $"dailies: {soak.DailiesPlayed}");
        Assert.True(soak.RealWordsJudged > Levels / 2, $"real words judged: {soak.RealWordsJudged}");
        Assert.True(wheel.FreeSpins >= (Levels - game.Settings.FortuneWheelMinLevel) / 5, $"free spins: {wheel.FreeSpins}");
        Assert.Equal(game.Settings.FortuneWheelMaxWatchAdSpins, wheel.VideoSpins);
        Assert.Equal(wheel.VideoSpins, game.Wheel.FortuneWheelInfo.WatchAdSpins);
        Assert.True(wheel.AbandonedVideos >= 1 && wheel.VanishedVideos >= 1, $"videos abandoned {wheel.AbandonedVideos}, gone before the tap {wheel.VanishedVideos}");
        // The figures of a long run, for the record.
        var paid = string.Join(", ", wheel.Paid.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}"));
        Console.Out.WriteLine(
            $"soak {language}: {Levels} levels, {soak.Actions} actions, {soak.HintsUsed} hints, {soak.RealWordsJudged} real words, " +
            $"{soak.DailiesPlayed} dailies, {wheel.FreeSpins} free spins ({wheel.SpinsInterruptedByQuit} quit mid-spin), " +
            $"{wheel.VideoSpins} video spins ({wheel.AbandonedVideos} abandoned, {wheel.VanishedVideos} gone before the tap), paid: {paid}; {game.Save.Coins} coins");
    }

    private sealed class Soak
    {
        private Statistics _last = new();
        private int _nextHint;
        private List<string> _previousWords = [];

        public Soak(SoakGame game)
        {
            Game = game;
            Game.Controller.OnHintUsed += _ => HintsUsed++;
        }

        public SoakGame Game { get; }

        public int Actions { get; private set; }

        public int HintsUsed { get; private set; }

        public int DailiesPlayed { get; private set; }

        public int RealWordsJudged { get; private set; }

        private GameController Controller => Game.Controller;

        public void PlayLevel(int forget)
        {
            var level = Controller.CurrentLevel!;
            Controller.CheckBonusWords();
            Controller.CheckLevelCompleteness();
            Act(level, () => Controller.OnWordSelected("QQQ"));
            TypeRealWord(level);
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
            _previousWords = [.. level.Words.Select(w => w.Value)];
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

        /// <summary>The game reopened over what is on disk after a crash one second on: nothing older is lost.</summary>
        public SoakGame Crashed()
        {
            Game.Host.StepSeconds(1f);
            return Game.Reopened();
        }

        /// <summary>Goes on in the reopened game, which must hold this one's position, balance, statistics and wheel.</summary>
        public Soak Restarted(SoakGame restarted)
        {
            Assert.Equal(Game.Position, restarted.Position);
            Assert.Equal((Game.Save.Coins, Game.Save.SingleHints, Game.Save.TargetHints, Game.Save.MultiHints),
                (restarted.Save.Coins, restarted.Save.SingleHints, restarted.Save.TargetHints, restarted.Save.MultiHints));
            Assert.Equal(Controller.Statistics.CommonLevelsCompleted, restarted.Controller.Statistics.CommonLevelsCompleted);
            var wheel = Game.Wheel.FortuneWheelInfo;
            Assert.Equal((wheel.LastCollectedAt?.Ticks, wheel.WatchAdSpins),
                (restarted.Wheel.FortuneWheelInfo.LastCollectedAt?.Ticks, restarted.Wheel.FortuneWheelInfo.WatchAdSpins));
            Assert.Equal(Game.Wheel.GetAvailability(), restarted.Wheel.GetAvailability());
            var soak = new Soak(restarted) { Actions = Actions, HintsUsed = HintsUsed, DailiesPlayed = DailiesPlayed, RealWordsJudged = RealWordsJudged, _last = _last };
            restarted.Controller.PlayCurrentCommonLevel();
            return soak;
        }

        // A word of the last level that is a real word of the language but nothing on this one: judged real, no reward, nothing kept.
        private void TypeRealWord(Level level)
        {
            var word = _previousWords.FirstOrDefault(w => level.GetWord(w) == null && !level.BonusWords.Contains(w) && Controller.RealWords.Set.Contains(w));
            if (word == null)
                return;
            var found = level.Progress!.FoundWords.Count;
            var coins = Game.Save.Coins;
            Act(level, () => Controller.OnWordSelected(word));
            Assert.Contains("ui SetRealWord", Game.Recorder.Calls);
            Assert.Equal((found, coins), (level.Progress.FoundWords.Count, Game.Save.Coins));
            RealWordsJudged++;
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
            Game.Recorder.Calls.Clear();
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
