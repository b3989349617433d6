/*
 * Gathers the hidden cells of the board, draws some at random and returns their letters; the base
 * class then takes the payment and the controller opens them on the board.
 */
namespace VeltraneLab;

/// <summary>Opens up to <see cref="GameSettings.MultiHintLetters"/> random hidden letters at once.</summary>
public sealed class MultiHint : HintBase
{
    public MultiHint(GameController controller)
        : base(controller)
    {
    }

    public override HintType Type => HintType.Multi;

    public override Sfx HintSound => Sfx.MultiHint;

    public override int RemainingHints => Controller.GameSave.MultiHints;

    protected override HintUseResult UseInner(Level currentLevel, HintUseParams? hintUseParams)
    {
        var grid = currentLevel.Progress!.CharacterGrid;
        var hidden = new List<(int Row, int Column)>();
        for (var row = 0; row < grid.Count; row++)
        {
            for (var column = 0; column < grid[row].Count; column++)
            {
                if (grid[row][column] == LevelSave.HiddenCell)
                    hidden.Add((row, column));
            }
        }

        var result = HintUseResult.Used();
        // Stops early when the hidden cells run out: with 3 left and a limit of 5, it makes 3
        // picks.
        for (var n = 0; n < Controller.GameSettings.MultiHintLetters && hidden.Count > 0; n++)
        {
            var pick = GameRandom.Range(0, hidden.Count);
            var (row, column) = hidden[pick];
            // Removing the drawn cell keeps the picks distinct; the controller relies on this when
            // it opens them one after another.
            hidden.RemoveAt(pick);
            // A cell outside every word still uses up one pick.
            var word = currentLevel.GetWord(row, column, out var letterIndex);
            if (word != null)
                result.TargetItems.Add(new HintTargetItem(word, letterIndex));
        }

        return result.TargetItems.Count > 0 ? result : HintUseResult.NotUsed();
    }

    protected override void DecreaseRemainingHints() => Controller.GameSave.MultiHints--;
}
