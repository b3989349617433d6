using VeltraneLab;

namespace Game.Tests.Rules;

/// <summary>The rules own the level's progress: with every partner a null object they still reveal, record and complete.</summary>
public class NullPartnersTests
{
    [Fact]
    public void Found_words_crossing_words_and_hinted_letters_reach_the_grid_without_any_view()
    {
        var game = new GameFixture(partners: GamePartners.None);
        var level = game.Play(game.Level(2));
        var progress = level.Progress!;

        game.Controller.OnWordSelected("NO");
        game.Controller.UseHint(HintType.Target);
        game.Controller.OnWordGridCellClicked(0, 0);

        Assert.Equal(["C  ", "\0NO"], progress.CharacterGrid.Select(row => new string([.. row])));
        Assert.Equal(["NO"], progress.FoundWords);
        Assert.False(game.Controller.PlayerSelectingHint);

        // The board's last word completes the level: its progress is reset and the next level is current.
        game.Controller.OnWordSelected("CAT");
        Assert.Empty(progress.FoundWords);
        Assert.NotSame(level, game.Controller.CurrentCommonLevel);
    }
}
