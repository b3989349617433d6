using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// One tile of the word board, made from the cell template: its letter, the accent square shown
/// once found, the tile's own background and an optional coin.
/// </summary>
public sealed class WordBoardCell : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Text element showing the tile's one letter.</summary>
    public Label LetterText { get; set; } = null!;

    /// <summary>Shown only when the tile is found; drawn in the accent colour.</summary>
    public Graphic LetterBackground { get; set; } = null!;

    /// <summary>The tile itself.</summary>
    public Graphic CellBackground { get; set; } = null!;

    /// <summary>Holds the coin icon; active while the tile shows a coin.</summary>
    public Node CoinObject { get; set; } = null!;

    /// <summary>A small tick shown on found tiles while the colour-blind palette is on (a cue beside colour).</summary>
    public Node FoundTick { get; set; } = null!;

    public int Row { get; set; }

    public int Column { get; set; }

    /// <summary>The tile carries a coin that has not been paid yet (stays true once its letter shows).</summary>
    public bool HasCoin { get; set; }

    public WordBoardCellState CurrentState { get; private set; }

    /// <summary>Told (row, column) when the player taps the tile.</summary>
    public Action<int, int>? OnCellClicked { get; set; }

    /// <summary>Told (row, column, true) when the pointer comes over the tile and (…, false) when it leaves.</summary>
    public Action<int, int, bool>? OnCellHovered { get; set; }

    /// <summary>The tile's own rectangle node.</summary>
    public Node RectT => Node;

    /// <summary>Invokes <see cref="OnCellClicked"/> with the tile's position.</summary>
    public void OnClick() => OnCellClicked?.Invoke(Row, Column);

    public void OnPointerClick(PointerEvent e) => OnClick();

    public void OnPointerEnter(PointerEvent e) => OnCellHovered?.Invoke(Row, Column, true);

    public void OnPointerExit(PointerEvent e) => OnCellHovered?.Invoke(Row, Column, false);

    /// <summary>
    /// Shows the state with the current theme's colours: the accent square only when found, the
    /// letter invisible while blank, and the coin hidden once the letter shows.
    /// </summary>
    public void SetState(WordBoardCellState state)
    {
        var theme = BoardTheme.Current;
        CurrentState = state;
        CoinObject.LocalScale = Vector3.One;
        LetterBackground.Node.SetActive(state == WordBoardCellState.Found);
        FoundTick.SetActive(state == WordBoardCellState.Found && BoardTheme.ShapeCues);
        if (LetterBackground is TileFace face)
            face.ShadowColor = BoardTheme.ShadowTint(theme);
        CellBackground.Color = theme.CellBackgroundColor;
        var textColor = state == WordBoardCellState.Found ? theme.CellFoundTextColor : theme.CellNormalTextColor;
        LetterText.Color = textColor.WithAlpha(state == WordBoardCellState.Blank ? 0f : 1f);
        if (state != WordBoardCellState.Blank && HasCoin)
            CoinObject.SetActive(false);
    }

    /// <summary>Gives a blank tile the theme's highlighted background; other tiles keep theirs.</summary>
    public void HighlightCell()
    {
        if (CurrentState == WordBoardCellState.Blank)
            CellBackground.Color = BoardTheme.Current.CellHighlightedBackgroundColor;
    }

    /// <summary>Gives the tile its normal background, whatever its state.</summary>
    public void ResetCellHighlight() => CellBackground.Color = BoardTheme.Current.CellBackgroundColor;

    /// <summary>
    /// Ends every tween on the tile and puts its moving parts back at rest, so a tile taken again
    /// from the pool carries nothing over from the level it showed before.
    /// </summary>
    internal void StopEffects()
    {
        Node.KillTweens();
        LetterText.Node.KillTweens();
        LetterBackground.Node.KillTweens();
        CoinObject.KillTweens();
        Node.AnchoredPosition = Vector2.Zero;
        LetterText.Node.LocalScale = Vector3.One;
        CoinObject.LocalScale = Vector3.One;
    }
}
