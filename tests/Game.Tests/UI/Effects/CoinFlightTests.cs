/*
 * Checks how UIController.AnimateCoins spreads coin launches, counter updates and the pickup sound
 * over game time. Each test builds an EffectsFixture, starts a flight, then steps frames with
 * RunUntil to chosen moments and looks at the active coins or at the list that Record fills from
 * OnCoinsChanged. Tests that compare counter texts save the new balance before the flight starts,
 * because the flight itself only changes what is shown.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Effects;

public class CoinFlightTests
{
    /// <summary>
    /// Coin i leaves at 0.1 i and lands 0.5 s later, so a flight of five launches its last coin at
    /// 0.4 s and ends at 0.9 s. The sampling times in the tests are worked out from these two
    /// values and must move with them.
    /// </summary>
    private const float NextCoinDelay = 0.1f;
    private const float MoveDuration = 0.5f;

    /// <summary>Reward, coins drawn, start delay, and what the counter shows before the saved balance (steps from the old balance).</summary>
    public static TheoryData<int, int, float, int[]> OneSource => new()
    {
        { 5, 5, 0f, [0, 1, 2, 3] },
        { 20, 5, 0f, [0, 4, 8, 12] },
        { 3, 3, 0f, [0, 1] },
        { 1, 1, 0f, [] },
        { 5, 5, 0.3f, [0, 1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(OneSource))]
    public void A_flight_from_one_source_counts_up_in_equal_steps_as_each_coin_lands(int amount, int coins, float startDelay, int[] steps)
    {
        var fixture = new EffectsFixture();
        var previous = fixture.Game.Controller.GameSave.Coins;
        // The balance is saved without an event, so the counter still shows the old amount and
        // every recorded entry comes from the flight. The old balance has to be read before this
        // call.
        fixture.Game.Controller.GameSave.AddCoins(amount, notify: false);
        var shown = Record(fixture);
        var start = fixture.Now;

        fixture.UI.AnimateCoins(amount, fixture.Sources[0], null, startDelay, NextCoinDelay, MoveDuration);
        // Half a launch interval after the start, only the first coin can be out.
        fixture.RunUntil(start, startDelay + 0.05);
        Assert.Single(fixture.ActiveCoins);
        fixture.RunUntil(start, startDelay + 1.2);

        // Coin i leaves at startDelay + 0.1 i; the counter moves at 0.9 of its 0.5 s flight.
        var expected = steps.Select(s => EffectsFixture.Text(previous + s)).Append(EffectsFixture.Text(previous + amount)).ToList();
        // A reward of 20 drawn as 5 coins moves the counter by 4 per landing: +0, +4, +8, +12. The
        // last landing then jumps to the saved balance, +20, so there are as many entries as
        // coins.
        Assert.Equal(expected, shown.Select(s => s.Counter).ToList());
        for (var i = 0; i < coins; i++)
            AssertAt(startDelay + i * NextCoinDelay + 0.45, shown[i].Time - start);
        // Only the last event carries null, which the fixture's counter reads as a request to show
        // the saved balance; the earlier events carry explicit amounts.
        Assert.Equal([null], shown.Skip(coins - 1).Select(s => s.Value));
        // One sound covers the whole flight, played when the first coin leaves and not once per
        // landing.
        var sound = Assert.Single(fixture.Sounds.Played);
        Assert.Equal(Sfx.CoinsObtained, sound.Sound);
        AssertAt(startDelay, sound.Time - start);
    }

    [Fact]
    public void Five_coins_take_0_9_s_land_on_the_counter_and_go_back_to_the_pool()
    {
        var fixture = new EffectsFixture();
        var landing = fixture.CounterIcon.Position;
        var start = fixture.Now;

        fixture.UI.AnimateCoins(5, fixture.Sources, null, 0f, NextCoinDelay, MoveDuration);
        fixture.RunUntil(start, 0.25);
        // At 0.25 s the coins due at 0, 0.1 and 0.2 s have left.
        Assert.Equal(3, fixture.ActiveCoins.Count);
        fixture.RunUntil(start, 0.41);
        var coins = fixture.ActiveCoins;
        Assert.Equal(5, coins.Count);
        // The last coin has only just left its source; the first is most of the way.
        Assert.True(Vector(coins[^1].Position - fixture.Sources[4].Position) < 60);
        // After 0.41 s of its 0.5 s flight the first coin must have less than a quarter of its
        // path left.
        Assert.True(Vector(coins[0].Position - landing) < Vector(fixture.Sources[0].Position - landing) / 4);
        fixture.RunUntil(start, 0.51);
        Assert.Equal(landing, coins[0].Position);
        fixture.RunUntil(start, 0.89);
        // The first coin landed at 0.5 s but stays active on the counter: the coins are released
        // together when the flight ends at 0.9 s, so all five are still counted here.
        Assert.Equal(5, fixture.ActiveCoins.Count);
        fixture.RunUntil(start, 0.92);

        Assert.Empty(fixture.ActiveCoins);
        Assert.Equal(5, fixture.CoinPoolContainer.ChildCount);
        Assert.All(fixture.CoinPoolContainer.Children, coin => Assert.False(coin.ActiveSelf));
    }

    /// <summary>Cells revealed, and what the counter shows before the saved balance.</summary>
    [Theory]
    [InlineData(2, new int[] { 0 })]
    [InlineData(4, new int[] { 0, 1, 2 })]
    public void Coin_tiles_fly_one_coin_each(int cells, int[] steps)
    {
        var fixture = new EffectsFixture();
        var previous = fixture.Game.Controller.GameSave.Coins;
        fixture.Game.Controller.GameSave.AddCoins(cells, notify: false);
        var shown = Record(fixture);

        // As the game controller pays coin tiles: one coin per tile, 0.1 s apart, 0.5 s each.
        ((IGameFeedback)fixture.UI).AnimateCoins(cells, fixture.Sources[..cells], null, 0f, NextCoinDelay, MoveDuration);
        // Four coins need 0.3 + 0.5 = 0.8 s, so one second covers the longest case.
        fixture.Host.StepSeconds(1);

        Assert.Equal(steps.Select(s => EffectsFixture.Text(previous + s)).Append(EffectsFixture.Text(previous + cells)), shown.Select(s => s.Counter));
    }

    [Fact]
    public void An_empty_list_or_no_coins_fly_nothing()
    {
        var fixture = new EffectsFixture();
        var shown = Record(fixture);

        var flights = new[]
        {
            fixture.UI.AnimateCoins(3, [], null, 0f, NextCoinDelay, MoveDuration),
            fixture.UI.AnimateCoins(0, fixture.Sources[0], null, 0f, NextCoinDelay, MoveDuration),
        };
        fixture.Host.Step();
        Assert.Empty(fixture.ActiveCoins);
        fixture.Host.StepSeconds(1);

        // A flight with nothing to launch must also finish, or code waiting for it would hang; it
        // raises no coin event and plays no sound.
        Assert.All(flights, flight => Assert.False(flight.IsActive));
        Assert.Empty(shown);
        Assert.Empty(fixture.Sounds.Played);
        Assert.Empty(fixture.ActiveCoins);
    }

    [Fact]
    public void A_flight_that_ends_leaves_the_coins_of_a_later_flight_flying()
    {
        var fixture = new EffectsFixture();
        var start = fixture.Now;
        fixture.UI.AnimateCoins(5, fixture.Sources[0], null, 0f, NextCoinDelay, MoveDuration);
        fixture.RunUntil(start, 0.3);
        fixture.UI.AnimateCoins(5, fixture.Sources[4], null, 0f, NextCoinDelay, MoveDuration);

        // The first flight is over; the second one's coins are all out, landed or on their way.
        fixture.RunUntil(start, 0.95);
        // The first flight ended at 0.9 s and the second, started at 0.3 s, runs until 1.2 s. The
        // five coins left are therefore the second flight's, which the first must not release.
        Assert.Equal(5, fixture.ActiveCoins.Count);
        fixture.RunUntil(start, 1.25);

        Assert.Empty(fixture.ActiveCoins);
        // The second flight launches between 0.3 and 0.7 s, while the first still holds its five
        // coins, so none can be reused and the pool grows to ten.
        Assert.Equal(10, fixture.CoinPoolContainer.ChildCount);
    }

    [Fact]
    public void Without_a_target_the_flight_warns_draws_no_coins_and_still_ends_on_the_saved_balance()
    {
        var fixture = new EffectsFixture();
        fixture.UI.DefaultAnimatedCoinsFinish = null;
        fixture.Game.Controller.GameSave.AddCoins(3, notify: false);
        var shown = Record(fixture);
        using var log = Log.Capture();

        fixture.UI.AnimateCoins(3, fixture.Sources[0], null, 0f, NextCoinDelay, MoveDuration);
        fixture.Host.Step();
        Assert.Empty(fixture.ActiveCoins);
        fixture.Host.StepSeconds(1);

        // The warning comes once per flight, not once per coin, and the three counter events are
        // still raised.
        Assert.Equal(["Animated coins target is not defined"], log.Warnings);
        Assert.Equal(EffectsFixture.Text(fixture.Game.Controller.GameSave.Coins), shown[^1].Counter);
        Assert.Equal(3, shown.Count);
    }

    [Fact]
    public void An_explicit_target_is_where_the_coins_land()
    {
        var fixture = new EffectsFixture();
        var target = fixture.Sources[4];
        var start = fixture.Now;

        fixture.UI.AnimateCoins(2, fixture.Sources[0], target, 0f, NextCoinDelay, MoveDuration);
        // The first coin lands at 0.5 s and the flight ends at 0.6 s; in between, the landed coin
        // is still active and can be inspected.
        fixture.RunUntil(start, 0.55);

        Assert.Equal(target.Position, fixture.ActiveCoins[0].Position);
    }

    private static List<(double Time, int? Value, string Counter)> Record(EffectsFixture fixture)
    {
        var shown = new List<(double, int?, string)>();
        // Handlers run in the order they were added. The fixture's own handler was added in its
        // constructor, so the counter text is already updated when this one reads it.
        fixture.Game.Controller.OnCoinsChanged += value => shown.Add((fixture.Now, value, fixture.Counter.Text));
        return shown;
    }

    // A callback at t runs in the frame whose end first reaches t.
    private static void AssertAt(double expected, double actual) =>
        Assert.InRange(actual, expected - 1e-4, expected + EffectsFixture.Step + 1e-4);

    /// <summary>
    /// Gives the distance between two points when passed their difference.
    /// </summary>
    private static float Vector(System.Numerics.Vector2 v) => v.Length();
}
