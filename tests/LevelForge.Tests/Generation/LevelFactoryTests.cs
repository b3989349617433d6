/*
 * Exercises level making from a single wheel up to a small catalogue, on the word families of
 * Fixtures. LevelFactory builds from a wheel, a range of word counts and a seed, and the results
 * are judged by LevelChecker or against the fixture words. The later tests cover the coin rule,
 * repeatable output and the error raised when the seed wheels run out.
 */
using LevelForge.Generation;
using LevelForge.Levels;
using LevelForge.Validation;
using LevelForge.Words;

namespace LevelForge.Tests.Generation;

public class LevelFactoryTests
{
    /// <summary>
    /// Passed as both the blocklist and the exclusions, so no fault can come from a listed word.
    /// </summary>
    private static readonly HashSet<string> None = [];

    [Theory]
    [InlineData("ARST")]
    [InlineData("OPST")]
    [InlineData("AEMT")]
    public void Every_level_it_makes_passes_the_validator_and_holds_no_word_inside_another(string wheel)
    {
        var factory = new LevelFactory(Fixtures.Lists());
        // The layout depends on the seed, so each wheel is tried with forty of them.
        for (ulong seed = 0; seed < 40; seed++)
        {
            var level = factory.Build(wheel, 3, 4, seed);

            Assert.NotNull(level);
            Assert.Empty(LevelChecker.Check(level, Language.English, None, None));
            var words = level.Words.Select(w => w.Value).ToList();
            Assert.DoesNotContain(words, a => words.Any(b => a != b && b.Contains(a)));
        }
    }

    [Fact]
    public void Every_other_spellable_word_of_both_lists_becomes_a_bonus_word()
    {
        var level = new LevelFactory(Fixtures.Lists()).Build("AEMT", 3, 3, 7)!;

        // These are the nine fixture words that the wheel can spell. TEAT from the second list
        // stays out because it needs two Ts.
        var expected = new[] { "MEAT", "TEAM", "MATE", "TAME", "MET", "MAT", "EAT", "TEA", "ATE" }
            .Except(level.Words.Select(w => w.Value));
        Assert.Equal(expected.Order(), level.BonusWords.Order());
    }

    [Fact]
    public void A_forbidden_word_never_reaches_the_board()
    {
        var factory = new LevelFactory(Fixtures.Lists());

        var level = factory.Build("ARST", 3, 4, 3, w => w is "STAR" or "ART")!;

        Assert.DoesNotContain(level.Words, w => w.Value is "STAR" or "ART");
    }

    [Fact]
    public void Coins_sit_on_the_middle_letter_of_long_words_but_never_on_a_crossing()
    {
        var crossing = new HashSet<(int, int)> { (0, 2) };

        // The middle of TEAMS is index 2. In row 1 that is cell (1, 2), which is free; in row 0 it
        // is the crossing (0, 2), so the coin moves to index 1. Four letters are too few for a
        // coin.
        Assert.Equal([2], CoinRule.CoinsFor("TEAMS", false, 1, 0, crossing));
        Assert.Equal([1], CoinRule.CoinsFor("TEAMS", false, 0, 0, crossing));
        Assert.Empty(CoinRule.CoinsFor("TEAM", false, 0, 0, new HashSet<(int, int)>()));
    }

    [Fact]
    public void Generation_is_the_same_for_the_same_seed()
    {
        string Run(ulong seed)
        {
            var record = new GameDataFile { LanguageCode = "en", AlbumRepartitionItems = [new() { LevelsInChapters = [3, 3] }] };
            new CatalogueGenerator(Fixtures.Lists(), seed).GenerateCatalogue(record, 6);
            return record.ToJson();
        }

        var first = Run(11);
        // Whole JSON texts can be compared because the generator does not set the time stamp; the
        // Generate command does that afterwards.
        Assert.Equal(first, Run(11));
        Assert.Equal(6, GameDataFile.FromJson(first).LevelTexts().Count());
    }

    [Fact]
    public void Too_few_seeds_report_how_many_levels_could_be_made()
    {
        var record = new GameDataFile { LanguageCode = "en", AlbumRepartitionItems = GameDataFile.DefaultRepartition() };

        // The fixture's few anagram families give far too few seed wheels for 100 levels, so the
        // generator must throw.
        var e = Assert.Throws<InvalidOperationException>(() => new CatalogueGenerator(Fixtures.Lists(), 1).GenerateCatalogue(record, 100));

        Assert.Matches(@"only \d+ of 100 could be made", e.Message);
    }
}
