/*
 * Tests the checks on a single level, starting from one small crossing puzzle. Level builds its
 * JSON, and each row of Broken alters that text to provoke one kind of fault. The tests read the
 * text with LevelText.Read and pass the result to LevelChecker.Check. ContentValidatorTests uses
 * Level as well, so a change to its output affects both classes.
 */
using LevelForge.Levels;
using LevelForge.Validation;
using LevelForge.Words;

namespace LevelForge.Tests.Validation;

public class LevelCheckerTests
{
    // S T A R
    // . . R .
    // R A T S
    private const string Star = """{"word":"STAR","vertical":false,"rowIndex":0,"colIndex":0,"coinIndices":[1]}""";
    /// <summary>
    /// Runs down column 2, sharing the A of STAR in row 0 and the T of RATS in row 2.
    /// </summary>
    private const string Art = """{"word":"ART","vertical":true,"rowIndex":0,"colIndex":2}""";
    private const string Rats = """{"word":"RATS","vertical":false,"rowIndex":2,"colIndex":0}""";

    /// <summary>
    /// The defaults complete the clean level, so a caller names only what it changes. Several tests
    /// edit the result with Replace, which depends on this order of keys and on the absence of
    /// spaces.
    /// </summary>
    public static string Level(string words, string bonus = "\"TAR\",\"SAT\"", int rows = 3, int cols = 4, string letters = "TRAS") =>
        $$"""{"letters":"{{letters}}","words":[{{words}}],"bonusWords":[{{bonus}}],"rowCount":{{rows}},"colCount":{{cols}}}""";

    /// <summary>
    /// Each row holds a reason for the failure message, a level text and the expected fault. A text
    /// may end in "|blocked=" or "|excluded=" and a word, which the test strips off. The changes
    /// are chosen by position: TARS for RATS puts an R where ART needs its T, the extra TAR in row
    /// 0 covers equal letters of STAR and so overlaps without a mismatch, and coin 4 lies just past
    /// the indices 0 to 3 of a four-letter word.
    /// </summary>
    public static TheoryData<string, string, FaultKind> Broken => new()
    {
        { "not JSON", "{\"letters\":", FaultKind.InvalidText },
        { "no letters", Level($"{Star},{Art},{Rats}").Replace("\"letters\":\"TRAS\",", ""), FaultKind.InvalidText },
        { "digit on the wheel", Level($"{Star},{Art},{Rats}", letters: "TRAS1"), FaultKind.BadLetters },
        { "two board words", Level($"{Star},{Art}"), FaultKind.WordCount },
        { "bonus word needs an E", Level($"{Star},{Art},{Rats}", "\"STARE\""), FaultKind.NotSpellable },
        { "board word needs a second T", Level($"{Star},{Art},{Rats}".Replace("RATS", "TATS")), FaultKind.NotSpellable },
        { "word below the last row", Level($"{Star},{Art},{Rats}", rows: 2), FaultKind.OutsideGrid },
        { "nine rows", Level($"{Star},{Art},{Rats}", rows: 9), FaultKind.GridTooLarge },
        { "crossing letters differ", Level($"{Star},{Art},{Rats}".Replace("RATS", "TARS")), FaultKind.CrossingMismatch },
        { "two words in one row overlap", Level($"{Star},{Art},{Rats}," + """{"word":"TAR","vertical":false,"rowIndex":0,"colIndex":1}"""), FaultKind.Overlap },
        { "parallel neighbours spell AR", Level($"{Star},{Art}," + """{"word":"TAR","vertical":true,"rowIndex":0,"colIndex":1}"""), FaultKind.StrayRun },
        { "a word apart from the rest", Level($"{Star},{Art}," + """{"word":"SAT","vertical":false,"rowIndex":4,"colIndex":0}""", rows: 5), FaultKind.Disconnected },
        { "a bonus word twice", Level($"{Star},{Art},{Rats}", "\"TAR\",\"TAR\""), FaultKind.Duplicate },
        { "a board word among the bonus words", Level($"{Star},{Art},{Rats}", "\"ART\""), FaultKind.BonusOnBoard },
        { "TAR inside STAR", Level($"{Star},{Art},{Rats}".Replace("ART", "TAR").Replace("\"colIndex\":2}", "\"colIndex\":1}")), FaultKind.ContainedWord },
        { "coin past the last letter", Level($"{Star},{Art},{Rats}".Replace("[1]", "[4]")), FaultKind.CoinOutsideWord },
        { "never form on the board", Level($"{Star},{Art},{Rats}") + "|blocked=RATS", FaultKind.Rejected },
        { "never form among the bonus words", Level($"{Star},{Art},{Rats}") + "|blocked=SAT", FaultKind.Rejected },
        { "accepted-only word on the board", Level($"{Star},{Art},{Rats}") + "|excluded=RATS", FaultKind.NotBoardWorthy },
    };

    /// <summary>
    /// The baseline for the cases below: since the unaltered level has no faults, a fault found
    /// there comes from the alteration.
    /// </summary>
    [Fact]
    public void The_hand_made_level_is_clean()
    {
        Assert.Empty(LevelChecker.Check(LevelText.Read(Level($"{Star},{Art},{Rats}")), Language.English, new HashSet<string>(), new HashSet<string>()));
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_fault_class_is_caught(string why, string fixture, FaultKind expected)
    {
        // Part 0 is the level text and the others are options; this works because the JSON itself
        // contains no "|".
        var parts = fixture.Split('|');
        // The slice drops the 8 characters of "blocked="; "excluded=" below has 9.
        var blocked = parts.Skip(1).Where(p => p.StartsWith("blocked=")).Select(p => p[8..]).ToHashSet();
        var excluded = parts.Skip(1).Where(p => p.StartsWith("excluded=")).Select(p => p[9..]).ToHashSet();
        List<Fault> faults;
        // Text that cannot be read throws before any check runs, so the exception is turned into
        // the InvalidText fault that the table expects.
        try
        {
            faults = LevelChecker.Check(LevelText.Read(parts[0]), Language.English, blocked, excluded);
        }
        catch (FormatException e)
        {
            faults = [new Fault(FaultKind.InvalidText, e.Message)];
        }

        // Other faults may appear beside the expected one: TAR moved to column 1 also clashes with
        // the A of RATS. The message therefore lists them all.
        Assert.True(faults.Any(f => f.Kind == expected), $"{why}: expected {expected}, got [{string.Join("; ", faults)}]");
    }
}
