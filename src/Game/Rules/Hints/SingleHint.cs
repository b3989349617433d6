/*
 * Chooses a word first and then a random hidden letter in it through the base class, returning at
 * the first word that yields one.
 */
namespace VeltraneLab;

/// <summary>Opens one random hidden letter; in a daily puzzle a word that still carries coins goes first.</summary>
public sealed class SingleHint : HintBase
{
    public SingleHint(GameController controller)
        : base(controller)
    {
    }

    public override HintType Type => HintType.Single;

    public override Sfx HintSound => Sfx.SingleHint;

    public override int RemainingHints => Controller.GameSave.SingleHints;

    protected override HintUseResult UseInner(Level currentLevel, HintUseParams? hintUseParams)
    {
        if (currentLevel.IsDailyPuzzle && currentLevel.GetUnsolvedWordWithCoins(ListUtils.GetRandomizedIndices) is { } coinWord)
        {
            // A negative index means the coin word has no letter left to open, so the search falls
            // through to all words.
            var coinIndex = GetRandomHintIndex(currentLevel, coinWord);
            if (coinIndex >= 0)
                return Opening(coinWord, coinIndex);
        }

        // The draw is by word, not by letter: with two words hiding 1 and 4 separate letters, the
        // lone letter is picked half the time.
        var words = currentLevel.Words;
        foreach (var wordIndex in ListUtils.GetRandomizedIndices(words.Count))
        {
            var index = GetRandomHintIndex(currentLevel, words[wordIndex]);
            if (index >= 0)
                return Opening(words[wordIndex], index);
        }

        return HintUseResult.NotUsed();
    }

    protected override void DecreaseRemainingHints() => Controller.GameSave.SingleHints--;
}
