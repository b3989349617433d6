/*
 * Calls the relay's shared instance with and without a UI controller in the world. With one, the
 * calls show up in the fixture's recorded view calls, overlay and board; without one they must
 * change nothing, return null and leave the missing type's name in MissingTarget.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Effects;

public class UIControllerRelayTests
{
    [Fact]
    public void Calls_reach_the_ui_controller_of_the_running_world()
    {
        var fixture = new EffectsFixture();
        var relay = UIControllerRelay.Instance;

        relay.ShowPraise();
        relay.AnimateBonusWordsReward(10);
        relay.UpdatePlayerSelectingHint(true);

        // The hint-selection call adds no entry here; its effect is the active overlay checked
        // next.
        Assert.Equal(["praise Show", "bonus AnimateReward 10"], fixture.Views.Calls);
        Assert.True(fixture.Overlay.ActiveSelf);
        Assert.Same(fixture.Board.GetCell(0, 2)!.Node, relay.ShowLetterForHint(fixture.Level.Words[0], 2));
        Assert.Null(relay.MissingTarget);
    }

    [Fact]
    public void Without_a_ui_controller_nothing_happens_and_the_relay_says_what_it_misses()
    {
        var game = new Rules.GameFixture();
        var level = game.Play(game.Level(2));
        var relay = UIControllerRelay.Instance;
        using var log = Log.Capture();

        relay.ShowWordOnBoard(level.Words[0]);
        relay.AnimateCoins(1, [], null, 0f, 0.1f, 0.5f);

        Assert.Null(relay.ShowLetterForHint(level.Words[0], 0));
        // Three blanks mean that row 0 still holds no letter, so the calls left the level's
        // progress alone.
        Assert.Equal("   ", new string([.. level.Progress!.CharacterGrid[0]]));
        Assert.Equal(nameof(UIController), relay.MissingTarget);
        Assert.Empty(log.Warnings);
    }
}
