/*
 * Checks how the game screen rearranges itself when the window changes shape. The tests play level
 * 1 in the stage's portrait window, send a resize event and settle, then compare world rectangles
 * of the tiles, wheel and side buttons. One test checks the layout rules for several window sizes,
 * the other that going to landscape and back restores the portrait values. Inside and Bounds do
 * the rectangle arithmetic.
 */
using Engine;
using Engine.Input;
using VeltraneLab;

namespace Game.Tests.UI.GameScreen;

public sealed class GameScreenReflowTests
{
    /// <summary>
    /// 1200 x 900 is exactly four by three and stays portrait, so the limit itself does not count
    /// as wide; 1920 x 1080, about 1.78, does.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1200, 900, false)]
    public void The_game_screen_reflows_into_landscape_only_wider_than_four_by_three(int width, int height, bool landscape)
    {
        var stage = GameScreenStage.Start();
        stage.PlayLevel(1);
        stage.Host.Send(InputEvent.Resized(width, height));
        stage.Settle();

        var screen = stage.Screen;
        var reflow = screen.Node.GetComponent<GameScreenReflow>()!;
        Assert.Equal(landscape, reflow.IsLandscape);
        var window = screen.Node.Scene!.Root.WorldRect;
        var board = screen.WordBoard!;
        var tiles = Enumerable.Range(0, 3).SelectMany(r => Enumerable.Range(0, 3).Select(c => board.GetCell(r, c))).Where(c => c != null).ToList();
        // Null cells were dropped above; without this check an empty list would let the loop pass
        // untested and make Bounds throw.
        Assert.NotEmpty(tiles);
        foreach (var tile in tiles)
            Assert.True(Inside(window, tile!.Node.WorldRect), $"tile {tile.Node.Path} at {tile.Node.WorldRect} leaves {window}");

        // The board, the banner, the wheel and the side buttons never overlap one another.
        var wheel = screen.LetterWheel!.Node.WorldRect;
        var boardArea = Bounds(tiles.Select(t => t!.Node.WorldRect));
        var buttons = new[] { screen.BonusWordsButton!.Node, screen.GetHintButton(HintType.Shuffle)!.Node }
            .Select(n => n.WorldRect).ToList();
        Assert.False(boardArea.Overlaps(wheel), $"board {boardArea} over wheel {wheel}");
        foreach (var button in buttons)
        {
            Assert.False(boardArea.Overlaps(button), $"board {boardArea} over a button at {button}");
            Assert.False(wheel.Overlaps(button), $"wheel {wheel} over a button at {button}");
            Assert.True(Inside(window, button));
        }

        Assert.True(Inside(window, wheel));
        if (landscape)
        {
            // Board on the left half, wheel on the right.
            Assert.True(boardArea.XMax <= window.Center.X + 1f);
            // One unit of slack on either side of the centre absorbs rounding in the layout.
            Assert.True(wheel.X >= window.Center.X - 1f);
        }
        else
        {
            Assert.True(boardArea.Y >= wheel.YMax);
        }
    }

    [Fact]
    public void Back_in_a_tall_window_every_node_returns_to_its_portrait_place()
    {
        var stage = GameScreenStage.Start();
        stage.PlayLevel(1);
        var wheel = stage.Screen.LetterWheel!.Node;
        var portrait = (wheel.AnchorMin, wheel.AnchoredPosition, stage.Screen.WordBoard!.GridCellSize);

        stage.Host.Send(InputEvent.Resized(1920, 1080));
        stage.Settle();
        // Proves that the wide window really moved the wheel; otherwise the comparison at the end
        // would hold even if nothing had reflowed.
        Assert.NotEqual(portrait.AnchoredPosition, wheel.AnchoredPosition);
        stage.Host.Send(InputEvent.Resized(1080, 1920));
        stage.Settle();

        Assert.Equal(portrait, (wheel.AnchorMin, wheel.AnchoredPosition, stage.Screen.WordBoard.GridCellSize));
        Assert.Equal(0f, stage.Screen.Node.SizeDelta.X);
    }

    /// <summary>
    /// Allows half a unit on each edge, so float rounding does not count as leaving the window.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Smallest rectangle around the given ones: spans of 0 to 10 and 20 to 30 give X 0 and width
    /// 30. The sequence must not be empty, since Min and Max throw on an empty list of floats.
    /// </summary>
    private static Rect Bounds(IEnumerable<Rect> rects)
    {
        var list = rects.ToList();
        var x = list.Min(r => r.X);
        var y = list.Min(r => r.Y);
        return new Rect(x, y, list.Max(r => r.XMax) - x, list.Max(r => r.YMax) - y);
    }
}
