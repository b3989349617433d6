namespace VeltraneLab;

/// <summary>The game screen's views the UI controller forwards verdicts, reveals and coin flights to.</summary>
public sealed partial class UIController : IRequiredConnections
{
    IEnumerable<(string Name, object? Value)> IRequiredConnections.RequiredConnections =>
    [
        (nameof(WordBoard), WordBoard),
        (nameof(SelectedLetters), SelectedLetters),
        (nameof(BonusWordsButton), BonusWordsButton),
        (nameof(PraiseControl), PraiseControl),
        (nameof(TargetHintOverlay), TargetHintOverlay),
        (nameof(AnimatedCoinsContainer), AnimatedCoinsContainer),
        (nameof(TutorialControl), TutorialControl),
    ];
}
