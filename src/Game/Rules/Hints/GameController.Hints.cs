using Engine;

namespace VeltraneLab;

/// <summary>Running hints: opening their letters on the board and the target-hint selection mode.</summary>
public sealed partial class GameController
{
    private HintProcessor? _hintProcessor;

    /// <summary>The hint dispatcher, created with its first use.</summary>
    internal HintProcessor HintProcessor => _hintProcessor ??= new HintProcessor(this);

    /// <summary>
    /// Uses a hint (the hint buttons pass no parameters, a board tap passes its tile): opens the
    /// letters it chose, plays the effect on each, and sends a player without stock or coins to
    /// the shop.
    /// </summary>
    public void UseHint(HintType hintType, HintUseParams? useParams = null)
    {
        var result = HintProcessor.UseHint(hintType, useParams);
        switch (result.Status)
        {
            case HintUseStatus.Used:
                RunUsedHint(hintType, result);
                break;
            case HintUseStatus.NotEnoughCoins:
                _partners.Screens.Show(ScreenNames.Shop, back: false, animateHiding: true, animateShowing: true);
                break;
        }
    }

    /// <summary>A board tap: opens the tapped tile while the player is choosing one for a target hint.</summary>
    public void OnWordGridCellClicked(int row, int column)
    {
        if (CurrentLevel == null || !PlayerSelectingHint)
            return;
        UseHint(HintType.Target, new TargetHintUseParams(row, column));
    }

    /// <summary>Leaves the target-hint selection mode, if it is on.</summary>
    public void EndPlayerSelectingHint()
    {
        if (!PlayerSelectingHint)
            return;
        PlayerSelectingHint = false;
        _partners.HintBoard.UpdatePlayerSelectingHint(false);
    }

    /// <summary>
    /// Opens one letter of a board word: marks it hint-opened, reveals it, records the word and
    /// the crossing words it completes as found, and shows the letter on the board.
    /// </summary>
    /// <param name="letterTransform">The letter's tile on the board, or none.</param>
    /// <returns>True when this letter completed the level (the completion has started).</returns>
    public bool OpenLetter(Word levelWord, int letterIndex, out Node? letterTransform)
    {
        letterTransform = null;
        var level = CurrentLevel;
        var progress = level?.Progress;
        if (level == null || progress == null)
            return false;

        if (progress.HintIndicesUsed.TryGetValue(levelWord.Value, out var flags) && letterIndex < flags.Count)
            flags[letterIndex] = true;
        CharacterGridWriter.PlaceLetter(progress, levelWord, letterIndex);

        var completedWord = !progress.FoundWords.Contains(levelWord.Value) && CheckIsFoundWord(levelWord);
        if (completedWord)
            _partners.Feedback.ShowWordOnBoard(levelWord);
        var crossingWords = CheckForFoundWords(levelWord);
        ShowWordsOnBoard(crossingWords);

        letterTransform = _partners.HintBoard.ShowLetterForHint(levelWord, letterIndex);

        if (IsBoardComplete())
        {
            CompleteLevel();
            return true;
        }

        if (level.IsDailyPuzzle)
        {
            if (completedWord)
                crossingWords.Add(levelWord);
            foreach (var word in crossingWords)
            {
                if (_partners.DailyChallenge.OnWordFound(level, word))
                    break;
            }
        }

        return false;
    }

    private void RunUsedHint(HintType hintType, HintUseResult result)
    {
        var level = CurrentLevel!;
        NotifyHintUsed(hintType);
        _partners.Analytics.OnHintUsed(level, hintType);
        var tiles = new List<Node>(result.TargetItems.Count);
        foreach (var item in result.TargetItems)
        {
            // Only the last letter of a hint can complete the level: its letters are distinct hidden cells.
            OpenLetter(item.Word, item.LetterIndex, out var tile);
            if (tile != null)
                tiles.Add(tile);
        }

        if (hintType == HintType.Target)
            EndPlayerSelectingHint();
        foreach (var tile in tiles)
            _partners.HintBoard.ShowHintVfx(hintType, tile.Position);
    }
}
