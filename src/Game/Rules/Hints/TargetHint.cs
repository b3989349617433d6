namespace VeltraneLab;

/// <summary>
/// Opens the letter of the tile the player taps. Pressed without a tile (the button), it switches
/// the selection mode on or off and opens nothing, so the mode itself is free.
/// </summary>
public sealed class TargetHint : HintBase
{
    public TargetHint(GameController controller)
        : base(controller)
    {
    }

    public override HintType Type => HintType.Target;

    public override Sfx HintSound => Sfx.TargetHint;

    public override int RemainingHints => Controller.GameSave.TargetHints;

    protected override HintUseResult UseInner(Level currentLevel, HintUseParams? hintUseParams)
    {
        if (hintUseParams is TargetHintUseParams tile)
        {
            // A revealed tile, or a cell outside every word, has nothing to open.
            if (!IsHiddenCell(currentLevel.Progress!, tile.Row, tile.Column))
                return HintUseResult.NotUsed();
            var word = currentLevel.GetWord(tile.Row, tile.Column, out var letterIndex);
            return word != null ? Opening(word, letterIndex) : HintUseResult.NotUsed();
        }

        if (Controller.PlayerSelectingHint)
        {
            Controller.EndPlayerSelectingHint();
        }
        else
        {
            Controller.PlayerSelectingHint = true;
            Controller.Partners.HintBoard.UpdatePlayerSelectingHint(true);
        }

        return HintUseResult.NotUsed();
    }

    protected override void DecreaseRemainingHints() => Controller.GameSave.TargetHints--;
}
