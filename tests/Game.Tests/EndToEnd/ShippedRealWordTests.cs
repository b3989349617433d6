using Engine;
using VeltraneLab;

namespace Game.Tests.EndToEnd;

public class ShippedRealWordTests
{
    /// <summary>
    /// French level 11 (wheel DRUE) lists neither DER nor any other form of it: DER lives only in
    /// "la der des ders", a real word but not a word of the game. Typed, it gets the soft sound and
    /// the French message in the banner, pays nothing and is not saved; a non-word still buzzes.
    /// </summary>
    [Fact]
    public async Task A_real_word_the_shipped_level_does_not_ask_for_is_told_apart_from_a_miss()
    {
        // No interstitial between the levels: the typing goes to the board.
        var run = ShippedGame.Start("fr", replacePartners: p => p with { Ads = NullAds.Instance });
        var game = run.Game;
        await game.RealWords.Loading!;
        var level = game.Albums.SelectMany(a => a.Chapters).SelectMany(c => c.Levels).Single(l => l.GlobalNumber == 11);
        run.Screens.Show(ScreenNames.MainMenu, back: false, animateHiding: false, animateShowing: false);
        run.Settle();
        game.PlayLevel(level);
        run.Settle();
        Assert.Equal("DERU", string.Concat(level.Letters.Order()));
        Assert.DoesNotContain("DER", level.BonusWords);
        Assert.Equal((ScreenNames.Game, "DERU"), (run.Screens.CurrentScreenId, string.Concat(run.Wheel.LetterWheelItems.Select(i => i.LetterText.Text).Order())));
        var coins = game.GameSave.Coins;

        run.Type("der");
        run.Host.Step();

        Assert.Equal((1, 0), (run.SoundCount(Sfx.RealWord), run.SoundCount(Sfx.WrongWord)));
        Assert.Equal("Ce mot existe, mais pas dans cette grille", run.Screen.SelectedLetters.SelectedLettersText.Text);
        Assert.Equal(coins, game.GameSave.Coins);
        Assert.DoesNotContain("DER", level.Progress!.FoundWords);

        run.Wait(2f);
        run.Type("ude");
        run.Host.Step();
        Assert.Equal(1, run.SoundCount(Sfx.WrongWord));
    }
}
