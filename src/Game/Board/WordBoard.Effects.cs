using System.Collections;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>Shakes, highlights and coins added later.</summary>
public sealed partial class WordBoard
{
    private const float ShakeAmount = 10f;
    private const float ShakeStepTime = 0.05f;
    private const int ShakeSteps = 5;

    /// <summary>The word's tiles in letter order (rows from start to end, columns from start to end inside a row).</summary>
    public List<WordBoardCell> GetWordGridCells(Word word)
    {
        var cells = new List<WordBoardCell>(word.Value.Length);
        for (var row = word.BoardRowStartIndex; row <= word.BoardRowEndIndex; row++)
        {
            for (var column = word.BoardColStartIndex; column <= word.BoardColEndIndex; column++)
            {
                if (GetCell(row, column) is { } cell)
                    cells.Add(cell);
            }
        }

        return cells;
    }

    /// <summary>Shakes the word's tiles across its run: neighbouring tiles move in opposite directions.</summary>
    public void ShakeWord(Word levelWord) => Track(StartSequence(Shake(levelWord)));

    private IEnumerator Shake(Word levelWord)
    {
        var cells = GetWordGridCells(levelWord);
        var direction = 1f;
        for (var step = 0; step < ShakeSteps; step++)
        {
            for (var i = 0; i < cells.Count; i++)
            {
                var offset = step == ShakeSteps - 1 ? 0f : (i % 2 == 0 ? direction : -direction) * ShakeAmount;
                var tile = cells[i].RectT;
                if (levelWord.IsVertical)
                    tile.MoveXTo(offset, ShakeStepTime);
                else
                    tile.MoveYTo(offset, ShakeStepTime);
            }

            direction = -direction;
            yield return Wait.Seconds(ShakeStepTime);
        }
    }

    /// <summary>Clears every highlight, then highlights the blank tiles of one word (the tutorial's next word).</summary>
    public void HighlightWord(Word nextWord)
    {
        ResetCellsHighlight();
        foreach (var cell in GetWordGridCells(nextWord))
            cell.HighlightCell();
    }

    /// <summary>Highlights every blank tile (the player is picking a tile for a target hint).</summary>
    public void HighlightAllCells()
    {
        foreach (var row in _wordBoardCells)
        {
            foreach (var cell in row)
                cell?.HighlightCell();
        }
    }

    /// <summary>Gives every tile its normal background.</summary>
    public void ResetCellsHighlight()
    {
        foreach (var row in _wordBoardCells)
        {
            foreach (var cell in row)
                cell?.ResetCellHighlight();
        }
    }

    /// <summary>
    /// Reads the word's coin letters again and pops a coin onto each tile that gained one (the daily
    /// puzzle gives coins to the hidden letters of a word).
    /// </summary>
    public void UpdateWordCoins(Level level, Word word)
    {
        var cells = GetWordGridCells(word);
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.HasCoin)
                continue;
            cell.HasCoin = CoinRule(level, word, i);
            cell.CoinObject.SetActive(cell.HasCoin);
            if (!cell.CoinObject.ActiveInHierarchy)
                continue;
            cell.CoinObject.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
            cell.CoinObject.ScaleTo(1f, AnimationDuration);
        }
    }
}
