using LevelForge.Words;

namespace LevelForge.Tests;

/// <summary>A tiny English word list: six anagram families that share no word with each other.</summary>
internal static class Fixtures
{
    public static readonly string[] Board =
    [
        "STAR", "RATS", "ARTS", "TSAR", "TARS", "ART", "RAT", "TAR", "SAT",
        "STOP", "POTS", "TOPS", "SPOT", "OPTS", "POST", "TOP", "POT", "OPT",
        "MEAT", "TEAM", "MATE", "TAME", "MET", "MAT", "EAT", "TEA", "ATE",
        "LIVE", "EVIL", "VILE", "VEIL", "LIE",
        "NOTE", "TONE", "ONE", "TEN", "NET", "TOE", "NOT", "TON",
        "BUSH", "HUBS", "SUB", "BUS", "HUB", "SHUN",
    ];

    public static WordLists Lists() => new(Language.English, Board, ["STOA", "TEAT", "LEV", "EON", "TOES"]);
}
