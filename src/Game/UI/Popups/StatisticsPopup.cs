using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The player's statistics: levels and daily puzzles completed, words and bonus words found, hints
/// used by kind, coins earned and spent, the best word streak, the longest word and the days
/// played, read from the game's statistics each time the popup shows.
/// </summary>
public sealed class StatisticsPopup : Popup
{
    /// <summary>The rows in display order: the value's name (its term) and how it is read.</summary>
    public static readonly IReadOnlyList<(string Name, string Term, Func<GameController, string> Value)> Entries =
    [
        ("Levels", "statistics/levels", g => Number(g.Statistics.CommonLevelsCompleted)),
        ("DailyPuzzles", "statistics/dailypuzzles", g => Number(g.Statistics.DailyPuzzlesCompleted)),
        ("Words", "statistics/words", g => Number(g.Records.WordsFound)),
        ("BonusWords", "statistics/bonuswords", g => Number(g.Statistics.BonusWordsFound)),
        ("SingleHints", "statistics/singlehints", g => Number(g.Records.SingleHintsUsed)),
        ("TargetHints", "statistics/targethints", g => Number(g.Records.TargetHintsUsed)),
        ("MultiHints", "statistics/multihints", g => Number(g.Records.MultiHintsUsed)),
        ("CoinsEarned", "statistics/coinsearned", g => Number(g.Records.CoinsEarned)),
        ("CoinsSpent", "statistics/coinsspent", g => Number(g.Records.CoinsSpent)),
        ("BestStreak", "statistics/beststreak", g => Number(g.Records.BestWordStreak)),
        ("LongestWord", "statistics/longestword", g => g.Records.LongestWord.Length > 0 ? g.Records.LongestWord : "–"),
        ("DaysPlayed", "statistics/daysplayed", g => Number(g.Records.DaysPlayed)),
    ];

    public override PopupNames Id => PopupNames.Statistics;

    /// <summary>The value label of each entry, by its name.</summary>
    public Dictionary<string, Label> Values { get; } = [];

    public override void OnShowing(object?[]? inData)
    {
        base.OnShowing(inData);
        UpdateRender();
    }

    public void UpdateRender()
    {
        var game = Singletons.TryGet<GameController>()
            ?? throw new InvalidOperationException("Could not show the statistics: there is no game controller");
        foreach (var (name, _, value) in Entries)
        {
            if (Values.TryGetValue(name, out var label))
                label.Text = value(game);
        }
    }

    public void OnClose()
    {
        UiSounds.Play(Sfx.CommonTap);
        Hide();
    }

    public override void OnBackgroundClicked() => OnClose();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
