/*
 * Names the rule a Fault broke; ContentValidator raises the structure, repeat and daily kinds
 * itself and adds whatever faults LevelChecker returns for single levels.
 */
namespace LevelForge.Validation;

/// <summary>The kinds of fault the validator reports.</summary>
public enum FaultKind
{
    InvalidText,
    BadLetters,
    WordCount,
    WordLength,
    NotSpellable,
    OutsideGrid,
    GridTooLarge,
    CrossingMismatch,
    Overlap,
    StrayRun,
    Disconnected,
    Duplicate,
    BonusOnBoard,
    ContainedWord,
    CoinOutsideWord,
    Rejected,
    NotBoardWorthy,
    Repeated,
    RepeatedPuzzle,
    RepeatedWheel,
    Structure,
    DailyMissing,
    DailyCopy,
    DailyRepeat,
}
