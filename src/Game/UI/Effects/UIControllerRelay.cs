using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The game controller's feedback and hint-board partner for a whole run. The partners are chosen
/// at start-up, before the main scene and its <see cref="UIController"/> exist, so each call goes
/// to the UI controller alive at that moment, and does nothing while there is none (the
/// composition check names a relay left without one).
/// </summary>
public sealed class UIControllerRelay : IGameFeedback, IHintBoard, IRelayPartner
{
    public static readonly UIControllerRelay Instance = new();

    private UIControllerRelay()
    {
    }

    private static UIController? Controller => Singletons.TryGet<UIController>();

    public string? MissingTarget => Controller == null ? nameof(UIController) : null;

    public void SetAlreadyFound() => Controller?.SetAlreadyFound();

    public void SetWrong() => Controller?.SetWrong();

    public void SetCorrect() => Controller?.SetCorrect();

    public void SetBonusWord() => Controller?.SetBonusWord();

    public void SetRealWord() => Controller?.SetRealWord();

    public void ShakeWord(Word word) => Controller?.ShakeWord(word);

    public void ShakeBonusWords() => Controller?.ShakeBonusWords();

    public void ShowWordsOnBoard(IReadOnlyList<Word> words) => Controller?.ShowWordsOnBoard(words);

    public void ShowWordOnBoard(Word word) => Controller?.ShowWordOnBoard(word);

    public void ShowPraise() => Controller?.ShowPraise();

    public void AnimateCoins(int amount, IReadOnlyList<Node> from, Node? target, float startDelay, float delayBetweenCoins, float flightTime) =>
        Controller?.AnimateCoins(amount, from, target, startDelay, delayBetweenCoins, flightTime);

    public void AnimateBonusWordsReward(int coins) => Controller?.AnimateBonusWordsReward(coins);

    public void UpdatePlayerSelectingHint(bool isSelecting) => Controller?.UpdatePlayerSelectingHint(isSelecting);

    public Node? ShowLetterForHint(Word levelWord, int letterIndex) => Controller?.ShowLetterForHint(levelWord, letterIndex);

    public void ShowHintVfx(HintType hintType, Vector2 location) => Controller?.ShowHintVfx(hintType, location);
}
