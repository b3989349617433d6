/*
 * Pins down which placements GridBuilder offers, accepts and refuses. The tests lay STAR across
 * with PlaceFirst, add further words with Place, and then ask Candidates or Check about one more.
 * Check answers with the number of crossings for a legal placement and with zero or less for a
 * refused one.
 */
using LevelForge.Generation;

namespace LevelForge.Tests.Generation;

public class GridBuilderTests
{
    /// <summary>
    /// The first letter of the first word lands on this row and column, so expected cells are
    /// written relative to it.
    /// </summary>
    private const int O = GridBuilder.Origin;

    [Fact]
    public void A_word_crossing_on_an_equal_letter_is_offered_and_placed()
    {
        var grid = new GridBuilder();
        grid.PlaceFirst("STAR", vertical: false);

        var options = grid.Candidates("ART");

        // A of STAR sits in column O + 2; ART runs down from it.
        var (placement, crossings) = Assert.Single(options, o => o.Placement == new Placement("ART", true, O, O + 2));
        Assert.Equal(1, crossings);
        grid.Place(placement);
        // ART fills rows O to O + 2 and STAR columns O to O + 3, hence three rows by four columns.
        Assert.Equal((3, 4), (grid.Height, grid.Width));
    }

    [Theory]
    [InlineData("RAT", true, O, O + 3, "R of STAR, but its A lands beside the R of ART")]
    [InlineData("SAT", false, O, O + 4, "touches the end of STAR")]
    [InlineData("TAR", false, O, O + 1, "runs over STAR in the same direction")]
    [InlineData("TEN", true, O, O, "crosses S of STAR with a T")]
    [InlineData("RAT", true, O + 1, O + 2, "runs down over ART")]
    public void Placements_that_would_spell_stray_runs_are_refused(string word, bool vertical, int row, int column, string why)
    {
        var grid = new GridBuilder();
        grid.PlaceFirst("STAR", vertical: false);
        grid.Place(new Placement("ART", true, O, O + 2));

        Assert.True(grid.Check(new Placement(word, vertical, row, column)) <= 0, why);
    }

    [Fact]
    public void The_same_crossing_is_accepted_when_no_neighbour_is_in_the_way()
    {
        var grid = new GridBuilder();
        grid.PlaceFirst("STAR", vertical: false);

        // This is the first refused placement of the theory above with ART left out, which shows
        // that the neighbour caused the refusal and not the crossing on R.
        Assert.Equal(1, grid.Check(new Placement("RAT", true, O, O + 3)));
    }

    [Fact]
    public void The_board_never_grows_past_eight_cells()
    {
        var grid = new GridBuilder();
        grid.PlaceFirst("STAR", vertical: false);
        // The S at the lower end falls on the S of STAR in row O. The builder looks only at
        // letters and cells, so an invented word serves to fill rows.
        grid.Place(new Placement("XXXXXXS", true, O - 6, O));

        // Rows O - 6 to O are taken; hanging two letters from STAR's R makes eight rows, three make nine.
        Assert.Equal(1, grid.Check(new Placement("RX", true, O, O + 3)));
        Assert.Equal(-1, grid.Check(new Placement("RXX", true, O, O + 3)));
    }
}
