/*
 * Checks the mode in which the player picks a target tile. Entering it moves the board container
 * and the target button under the overlay and recolours tiles and icons; leaving it undoes both.
 * The tests take snapshots with Places, Tiles and Icons or of child lists, switch the mode through
 * UpdatePlayerSelectingHint and compare. They pass themes to the fixture because the expected tile
 * colours come from the current theme.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Effects;

public class TargetHintModeTests
{
    private static readonly Color White = new(1, 1, 1, 1);

    [Fact]
    public void Entering_lifts_the_board_and_the_target_button_onto_the_overlay_where_they_were_on_screen()
    {
        var fixture = new EffectsFixture(themes: ThemeFixtures.Themes());
        var places = Places(fixture);
        // Hinting one letter first leaves a tile that is not blank, so both branches of the colour
        // check below are exercised.
        fixture.UI.ShowLetterForHint(fixture.Level.Words[0], 0, out _);
        var tiles = Tiles(fixture);

        fixture.UI.UpdatePlayerSelectingHint(true);

        Assert.True(fixture.Overlay.ActiveInHierarchy);
        Assert.Equal([fixture.BoardContainer, fixture.TargetHint], fixture.Overlay.Children);
        // Only world positions are compared, as the parents are meant to differ now.
        Assert.Equal(places.Select(p => p.World), Places(fixture).Select(p => p.World));
        Assert.Equal(tiles, Tiles(fixture));
        var theme = fixture.Themes!.CurrentTheme;
        // Every blank tile is highlighted; the hinted one keeps its background.
        Assert.All(tiles, tile => Assert.Equal(
            tile.CurrentState == WordBoardCellState.Blank ? theme.CellHighlightedBackgroundColor : theme.CellBackgroundColor,
            tile.CellBackground.Color));
        Assert.Equal((theme.AccentColor, theme.AccentColor), Icons(fixture));
    }

    [Fact]
    public void Leaving_puts_both_back_under_their_parents_in_their_sibling_order()
    {
        var fixture = new EffectsFixture(themes: ThemeFixtures.Themes());
        var places = Places(fixture);
        var content = fixture.Content.Children.ToList();
        var bottom = fixture.Bottom.Children.ToList();

        fixture.UI.UpdatePlayerSelectingHint(true);
        // Entering twice must not make the overlay the place to go back to.
        fixture.UI.UpdatePlayerSelectingHint(true);
        // A single leave must undo both enters.
        fixture.UI.UpdatePlayerSelectingHint(false);

        Assert.False(fixture.Overlay.ActiveSelf);
        Assert.Empty(fixture.Overlay.Children);
        Assert.Equal(content, fixture.Content.Children);
        Assert.Equal(bottom, fixture.Bottom.Children);
        // Here parent, sibling index and world position must all match the snapshot taken before
        // entering.
        Assert.Equal(places, Places(fixture));
        Assert.All(Tiles(fixture), tile => Assert.Equal(fixture.Themes!.CurrentTheme.CellBackgroundColor, tile.CellBackground.Color));
        Assert.Equal((White, White), Icons(fixture));
    }

    [Fact]
    public void Leaving_a_mode_never_entered_leaves_everything_where_it_is()
    {
        var fixture = new EffectsFixture(themes: ThemeFixtures.Themes());
        var content = fixture.Content.Children.ToList();
        var bottom = fixture.Bottom.Children.ToList();

        fixture.UI.UpdatePlayerSelectingHint(false);

        Assert.Equal(content, fixture.Content.Children);
        Assert.Equal(bottom, fixture.Bottom.Children);
        Assert.False(fixture.Overlay.ActiveSelf);
    }

    private static List<(Node? Parent, int Index, System.Numerics.Vector2 World)> Places(EffectsFixture fixture) =>
        [.. new[] { fixture.BoardContainer, fixture.TargetHint }.Select(n => (n.Parent, n.SiblingIndex, n.Position))];

    /// <summary>
    /// Words cross, so shared tiles come up twice: CAT, NO and TO have seven letters but only five
    /// tiles. Distinct keeps one of each.
    /// </summary>
    private static List<WordBoardCell> Tiles(EffectsFixture fixture) =>
        [.. fixture.Level.Words.SelectMany(fixture.Board.GetWordGridCells).Distinct()];

    /// <summary>
    /// Relies on the fixture giving the target button both a Small and a Big image.
    /// </summary>
    private static (Color Small, Color Big) Icons(EffectsFixture fixture) =>
        (fixture.UI.TargetHintButton!.SmallIconImage!.Color, fixture.UI.TargetHintButton.BigIconImage!.Color);
}
