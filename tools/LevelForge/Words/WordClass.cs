namespace LevelForge.Words;

/// <summary>
/// What a word is to the game, decided by meaning and reviewed by hand. A word with no class is
/// board-worthy when it is common enough for the board list, otherwise an accepted bonus word.
/// </summary>
public enum WordClass
{
    /// <summary>Slurs, sexual and vulgar words: neither on the board nor accepted, in any form.</summary>
    Never,

    /// <summary>Not a word of the game at all: proper nouns, abbreviations, clipped forms, non-words, set-phrase-only words.</summary>
    NotWord,

    /// <summary>A real word a player may type (accepted as a bonus word) but unfit as a required answer.</summary>
    AcceptedOnly,

    /// <summary>An ordinary word a player will type: always accepted, never demoted by a rule.</summary>
    Everyday,
}

/// <summary>The categories each class's entries may name as their reason.</summary>
public static class WordCategories
{
    public static IReadOnlySet<string> For(WordClass c) => c switch
    {
        WordClass.Never => new HashSet<string>(["slur", "sexual", "vulgar"]),
        WordClass.NotWord => new HashSet<string>(["name", "place", "brand", "abbreviation", "clipped", "nonword", "phrase", "foreign"]),
        WordClass.AcceptedOnly => new HashSet<string>(["death", "violence", "drugs", "identity", "mild-vulgar", "insult", "regional", "dialect", "formal", "archaic", "literary", "colloquial", "sensitive", "rare", "loanword"]),
        _ => new HashSet<string>(["common"]),
    };

    public static string FileSuffix(WordClass c) => c switch
    {
        WordClass.Never => "never",
        WordClass.NotWord => "notwords",
        WordClass.AcceptedOnly => "accepted",
        _ => "everyday",
    };
}
