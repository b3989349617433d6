using Engine;

namespace VeltraneLab;

/// <summary>The selected-letters banner's reactions to a judged word.</summary>
public interface ISelectedLettersView
{
    void SetCorrect();

    void SetWrong();

    void SetAlreadyFound();

    /// <summary>The letters fly into <paramref name="animateTo"/> (the bonus-words button).</summary>
    void SetBonusWord(Node animateTo);
}
