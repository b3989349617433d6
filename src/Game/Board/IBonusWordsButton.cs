namespace VeltraneLab;

/// <summary>The game screen's bonus-words button, as the selected-letters banner calls it.</summary>
public interface IBonusWordsButton
{
    /// <summary>Shakes the button: a bonus word has just arrived.</summary>
    void Shake();
}
