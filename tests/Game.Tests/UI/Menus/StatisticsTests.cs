/*
 * Plays a level through the game object and checks the counters it keeps, first in the records
 * themselves, then in the statistics popup and finally in the reopened preferences. A second test
 * moves the stage's clock to see when a new day is counted. The records are updated by playing, so
 * the tests must act first and read afterwards.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Menus;

public class StatisticsTests
{
    [Fact]
    public void Playing_counts_words_hints_by_kind_coins_in_and_out_the_streak_and_the_longest_word_and_the_page_shows_them()
    {
        var stage = MenuStage.Start(level: 5, coins: 100);
        stage.Popups.HideCurrentPopup(animate: false);
        stage.Menu.OnPlayCommonLevel();
        stage.Settle();
        var game = stage.Game;
        Assert.Equal("CATR", game.CurrentLevel!.Letters);

        // ACT is a bonus word and CAT a word of the level. They raise separate counters, yet both
        // count towards the streak, which is why it reaches 2 below.
        game.OnWordSelected("ACT");
        game.OnWordSelected("CAT");
        // One single hint from the stock; the multi hint has none, so it is bought for 75 coins.
        game.UseHint(HintType.Single);
        game.UseHint(HintType.Multi);
        var s = game.Records;
        Assert.Equal((1, 1, 1, 1, 0), (s.WordsFound, game.Statistics.BonusWordsFound, s.SingleHintsUsed, s.MultiHintsUsed, s.TargetHintsUsed));
        Assert.Equal(75, s.CoinsSpent);
        Assert.Equal(2, s.BestWordStreak);
        // ACT and CAT have three letters each; the first one found stays, since a word of equal
        // length does not replace it.
        Assert.Equal("ACT", s.LongestWord);
        Assert.Equal(1, s.DaysPlayed);

        // Compares against the amount earned so far, so coins earned earlier in the test do not
        // matter. The 40 coins must count even though notify is false.
        var earned = s.CoinsEarned;
        game.GameSave.AddCoins(40, notify: false);
        Assert.Equal(earned + 40, s.CoinsEarned);

        stage.Wait(6f);
        stage.ShowMenu();
        stage.Popups.HideCurrentPopup(animate: false);
        stage.Click(stage.Find("MainMenu/Content/StatisticsButton"));
        Assert.Equal(PopupNames.Statistics, stage.Popups.CurrentPopupId);
        var popup = (StatisticsPopup)stage.Popups.GetPopupById(PopupNames.Statistics)!;
        Assert.Equal(("1", "1", "75", "ACT", "2"), (popup.Values["Words"].Text, popup.Values["MultiHints"].Text, popup.Values["CoinsSpent"].Text, popup.Values["LongestWord"].Text, popup.Values["BestStreak"].Text));
        Assert.Equal("Longest word", stage.Popup(PopupNames.Statistics, "LongestWord/Label").GetComponent<Label>()!.Text);

        game.Save();
        // Reopening reads what Save has stored, so a counter that is only kept in memory would
        // fail here.
        var saved = stage.Preferences.Reopen();
        Assert.Equal(("ACT", 75), (saved.GetString(GameRepository.LongestWordKey), saved.GetInt(GameRepository.CoinsSpentKey)));
    }

    [Fact]
    public void A_day_counts_once_however_many_levels_are_started_and_the_next_day_counts_again()
    {
        var stage = MenuStage.Start(level: 2);
        var game = stage.Game;
        var level = game.Albums[0].Chapters[0].Levels[0];
        game.PlayLevel(level);
        game.PlayLevel(game.Albums[0].Chapters[0].Levels[1]);
        Assert.Equal(1, game.Records.DaysPlayed);
        // Sixteen hours are less than a full day but carry the stage's clock past midnight. The
        // second day therefore counts by calendar date and not by 24 hours gone by, even though
        // the same level is started again.
        stage.Clock.Advance(TimeSpan.FromHours(16));
        game.PlayLevel(level);
        Assert.Equal((2, "2025-01-02"), (game.Records.DaysPlayed, game.Records.LastDayPlayed));
    }
}
