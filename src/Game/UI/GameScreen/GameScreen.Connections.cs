/*
 * Exposes the screen's required init-only views as name and value pairs, readable only through the
 * interface.
 */
namespace VeltraneLab;

/// <summary>The views the game screen cannot play a level without.</summary>
public sealed partial class GameScreen : IRequiredConnections
{
    /// <summary>
    /// Each read builds a new list from the current properties; optional ones the screen
    /// null-checks, such as TutorialControl, stay out.
    /// </summary>
    IEnumerable<(string Name, object? Value)> IRequiredConnections.RequiredConnections =>
    [
        (nameof(TitleText), TitleText),
        (nameof(LetterWheel), LetterWheel),
        (nameof(WordBoard), WordBoard),
        (nameof(SelectedLetters), SelectedLetters),
        (nameof(PraiseControl), PraiseControl),
        (nameof(SwipeTipControl), SwipeTipControl),
        (nameof(WatchAdButton), WatchAdButton),
        (nameof(BonusWordsButton), BonusWordsButton),
    ];
}
