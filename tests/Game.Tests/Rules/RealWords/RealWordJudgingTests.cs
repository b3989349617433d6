/*
 * Checks how a submitted word is judged when it is in the packed set of real words but not in the
 * level's own lists. The fixture's controller starts loading the set, Loaded waits for that to
 * end, and the calls recorded for a submitted word then show the verdict. The last test drives the
 * word set directly, without a game.
 */
using Engine;
using Engine.Resources;
using Game.Tests.Rules;
using VeltraneLab;

namespace Game.Tests.Rules.RealWords;

/// <summary>
/// A real word the level does not list (level 2 spells COT and CANTO from CATNO, neither on the
/// board nor a bonus word) is told apart from a miss: a soft sound and the real-word message,
/// no reward, nothing saved.
/// </summary>
public class RealWordJudgingTests
{
    /// <summary>
    /// A null record leaves "Words/en" out of the content altogether, which differs from a record
    /// that cannot be read.
    /// </summary>
    private static MemoryResources WithWords(string? record)
    {
        var resources = RulesFixture.Resources();
        if (record != null)
            resources.Add("Words/en", record);
        return resources;
    }

    private static async Task<GameFixture> Loaded(string? record)
    {
        var game = new GameFixture(resources: WithWords(record));
        // Without this wait a word could be judged before the set is read, and would then count as
        // wrong.
        await game.Controller.RealWords.Loading!;
        return game;
    }

    /// <summary>
    /// ACT is in the packed set and is also a bonus word of level 2, so its row shows which of the
    /// two is asked first.
    /// </summary>
    [Theory]
    [InlineData("COT", new[] { "sound RealWord", "ui SetRealWord" })]
    [InlineData("CANTO", new[] { "sound RealWord", "ui SetRealWord" })]
    [InlineData("TAC", new[] { "sound WrongWord", "ui SetWrong" })]          // not a word
    [InlineData("cot", new[] { "sound WrongWord", "ui SetWrong" })]          // play compares exactly
    [InlineData("ACT", new[] { "sound FoundBonusWord", "tutorial BonusWordFound", "ui SetBonusWord" })] // the level's own lists come first
    public async Task A_real_word_off_the_level_is_said_kindly_and_pays_nothing(string word, string[] expected)
    {
        var game = await Loaded(PackedWords.Write("en", ["ACT", "CANTO", "CAT", "COT", "NO", "TO"]));
        var level = game.Play(game.Level(2));
        var coins = game.Controller.GameSave.Coins;

        var calls = game.Submit(word);

        Assert.Equal(expected, calls);
        Assert.Equal(coins, game.Controller.GameSave.Coins);
        Assert.Equal(word == "ACT" ? ["ACT"] : [], level.Progress!.FoundWords);
    }

    [Fact]
    public async Task A_real_word_can_be_tried_again_and_is_never_already_found()
    {
        var game = await Loaded(PackedWords.Write("en", ["COT"]));
        game.Play(game.Level(2));

        // Submit returns the calls of its last word only, so these two belong to the second COT.
        Assert.Equal(["sound RealWord", "ui SetRealWord"], game.Submit("COT", "COT"));
    }

    [Theory]
    [InlineData(null, LogLevel.Info, "No real words \"Words/en\" in the content")]
    [InlineData("""{"Count":2,"Packed":["0COT"]}""", LogLevel.Warning, "Could not read the real words \"Words/en\"")]
    [InlineData("not json", LogLevel.Warning, "Could not read the real words \"Words/en\"")]
    public async Task Without_a_readable_set_every_word_off_the_lists_is_wrong_and_the_reason_is_logged_once(string? record, LogLevel level, string logged)
    {
        // Capturing must start before the game is built, because loading begins there and logs its
        // result.
        using var log = Log.Capture();
        var game = await Loaded(record);
        game.Play(game.Level(2));

        Assert.Equal(["sound WrongWord", "ui SetWrong"], game.Submit("COT", "CANTO"));
        // A missing or unreadable set still ends as ready; it just holds no word that counts as
        // real.
        Assert.True(game.Controller.RealWords.IsReady);
        Assert.Single(log.Lines, l => l.Level == level && l.Message.StartsWith(logged, StringComparison.Ordinal));
    }

    [Fact]
    public async Task Nothing_counts_as_real_before_the_set_is_read()
    {
        var words = new VeltraneLab.RealWords(WithWords(PackedWords.Write("en", ["COT"])), "en");

        Assert.False(words.IsRealWord("COT"));
        await words.StartLoading();
        Assert.True(words.IsRealWord("COT"));
        // Starting again returns the task already held, so the set is not loaded a second time.
        Assert.Same(words.Loading, words.StartLoading());
    }
}
