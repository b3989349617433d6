using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>Revealing tiles: found words, hinted letters and the four tile tweens.</summary>
public sealed partial class WordBoard
{
    /// <summary>Puts every tile of the word into <see cref="WordBoardCellState.Found"/>, animated, paying its coin tiles.</summary>
    public void ShowWord(Word levelWord) => ShowWord(levelWord, animate: true, awardCoins: true);

    /// <summary>
    /// Puts every tile of the word into <see cref="WordBoardCellState.Found"/>, staggered by
    /// <see cref="DelayBetweenCells"/> per letter; with <paramref name="awardCoins"/> the coins of
    /// tiles that were still blank are paid.
    /// </summary>
    public void ShowWord(Word levelWord, bool animate, bool awardCoins)
    {
        var cells = GetWordGridCells(levelWord);
        List<Node>? coinsToAward = null;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (awardCoins && cell.HasCoin && cell.CurrentState == WordBoardCellState.Blank)
                (coinsToAward ??= []).Add(cell.CoinObject);
            SetWordBoardState(cell, WordBoardCellState.Found, animate, DelayBetweenCells * i);
        }

        if (coinsToAward != null)
            Rules.AwardCoins(coinsToAward);
    }

    /// <summary>Shows letter <paramref name="index"/> of the word as hinted, animated, paying its coin.</summary>
    public void ShowLetterForHint(Word levelWord, int index, out Node? letterTransform) =>
        ShowLetterForHint(levelWord, index, animate: true, awardCoins: true, out letterTransform);

    /// <summary>
    /// Puts the tile of letter <paramref name="index"/> into <see cref="WordBoardCellState.Hint"/>
    /// (a found tile stays found). A coin on a blank tile is paid here, so it is never paid again
    /// when the word is found.
    /// </summary>
    /// <param name="letterTransform">The tile's node (the hint effect starts there); none when the word has no such tile.</param>
    public void ShowLetterForHint(Word levelWord, int index, bool animate, bool awardCoins, out Node? letterTransform)
    {
        letterTransform = null;
        var cells = GetWordGridCells(levelWord);
        if (index < 0 || index >= cells.Count)
        {
            CommonLogger.LogWarn($"Could not show letter {index} of '{levelWord.Value}': the board has no such tile");
            return;
        }

        var cell = cells[index];
        if (awardCoins && cell.HasCoin && cell.CurrentState == WordBoardCellState.Blank)
            Rules.AwardCoins([cell.CoinObject]);
        SetWordBoardState(cell, WordBoardCellState.Hint, animate, 0f);
        letterTransform = cell.RectT;
    }

    /// <summary>Changes a tile's state, animating the change when asked; a found tile never changes again.</summary>
    private void SetWordBoardState(WordBoardCell cell, WordBoardCellState state, bool animate, float startDelay)
    {
        if (cell.CurrentState == WordBoardCellState.Found)
            return;
        var oldState = cell.CurrentState;
        cell.SetState(state);
        if (!animate)
            return;
        switch (oldState, state)
        {
            case (WordBoardCellState.Blank, WordBoardCellState.Found):
                FadeInLetter(cell, startDelay);
                FadeInLetterBackground(cell, startDelay);
                ScaleInLetter(cell, startDelay);
                break;
            case (WordBoardCellState.Blank, WordBoardCellState.Hint):
                FadeInLetter(cell, startDelay);
                ScaleInLetter(cell, startDelay);
                break;
            case (WordBoardCellState.Hint, WordBoardCellState.Found):
                FadeInLetterBackground(cell, startDelay);
                FadeLetterColor(cell, _currentTheme.CellNormalTextColor, _currentTheme.CellFoundTextColor, startDelay);
                break;
        }
    }

    private void FadeInLetter(WordBoardCell cell, float startDelay)
    {
        var text = cell.LetterText;
        var color = text.Color;
        text.Color = color.WithAlpha(0f);
        After(startDelay, () => text.ColorTo(color.WithAlpha(1f), AnimationDuration));
    }

    private void FadeInLetterBackground(WordBoardCell cell, float startDelay)
    {
        var background = cell.LetterBackground;
        var color = background.Color;
        background.Color = color.WithAlpha(0f);
        After(startDelay, () => background.ColorTo(color.WithAlpha(1f), AnimationDuration));
    }

    private void FadeLetterColor(WordBoardCell cell, Color from, Color to, float startDelay)
    {
        var text = cell.LetterText;
        text.Color = from;
        After(startDelay, () => text.ColorTo(to, AnimationDuration));
    }

    private void ScaleInLetter(WordBoardCell cell, float startDelay)
    {
        var letter = cell.LetterText.Node;
        letter.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        After(startDelay, () => letter.ScaleTo(1f, AnimationDuration));
    }

    /// <summary>A delayed call owned by the board, stopped when the board is rebuilt.</summary>
    private void After(float delay, Action action) => Track(this.Schedule(action, delay));

    private void Track(TimedSequence sequence)
    {
        _effects.RemoveAll(static s => !s.IsRunning);
        if (sequence.IsRunning)
            _effects.Add(sequence);
    }
}
