/*
 * Checks a list that keeps placeholders for its rows but gives views only to those in the
 * viewport, handing the views on as it scrolls. Each test builds its own ListFixture, calls Setup,
 * then moves the content with ScrollTo or SnapToIndex and reads which rows are filled. The
 * expected ranges follow from rows 200 high in a viewport of 1000: a scroll of y fills the rows
 * that overlap y to y + 1000.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Lists;

public sealed class RecyclableListTests
{
    [Fact]
    public void Rows_in_view_hold_views_and_a_scroll_hands_the_top_view_to_the_next_row()
    {
        var list = new ListFixture(30);
        list.Handler.Setup();

        // A row exactly at the viewport's lower edge touches it only: not visible.
        Assert.Equal([0, 1, 2, 3, 4], list.Filled());
        Assert.Equal(5, list.Handler.ItemViewCount);
        var first = list.Row(0)!;

        list.ScrollTo(200f);

        Assert.Equal([1, 2, 3, 4, 5], list.Filled());
        Assert.Same(first, list.Row(5));
        Assert.Equal("row 5", first.Shown);
        Assert.Equal(1, first.Initialized);
        // Set up once for row 0 and again for row 5, but initialized once: the view is reused, not
        // rebuilt.
        Assert.Equal(2, first.SetUps);
        Assert.Equal(5, list.Handler.ItemViewCount);

        // Half a row more shows one partly visible row at each end.
        list.ScrollTo(300f);
        Assert.Equal([1, 2, 3, 4, 5, 6], list.Filled());
    }

    /// <summary>
    /// Each jump starts from 3000, where rows 15 to 19 show, so the cases go both down and up the
    /// list. At 2100 the viewport spans 2100 to 3100, which cuts row 10 (2000 to 2200) and row 15
    /// (3000 to 3200).
    /// </summary>
    [Theory]
    [InlineData(5000f, 25, 29)]
    [InlineData(2100f, 10, 15)]
    [InlineData(0f, 0, 4)]
    public void A_jump_finds_the_first_row_in_view(float y, int top, int bottom)
    {
        var list = new ListFixture(30);
        list.Handler.Setup();
        list.ScrollTo(3000f);

        list.ScrollTo(y);

        Assert.Equal(Enumerable.Range(top, bottom - top + 1), list.Filled());
        Assert.Equal(top, list.Handler.TopItemIndex);
        Assert.Equal(bottom, list.Handler.BottomItemIndex);
        // At most six rows are visible at once, so the bound leaves room for one spare view.
        Assert.True(list.Handler.ItemViewCount <= 7);
    }

    [Fact]
    public void Snapping_brings_a_row_to_the_top_and_a_bad_index_changes_nothing()
    {
        var list = new ListFixture(30);
        list.Handler.Setup();

        // Row 10 starts at 2000 and the padding of 20 stops the content at 1980, so row 9 (1800 to
        // 2000) still shows its last 20.
        list.Handler.SnapToIndex(10, new Padding(0f, 0f, 20f, 0f));
        Assert.Equal(1980f, list.Content.AnchoredPosition.Y, 3);
        // Filled at once, before any frame runs.
        Assert.Equal(Enumerable.Range(9, 6), list.Filled());

        using var log = Log.Capture();
        // 30 is one past the last row: it is ignored without a log line, whereas a negative index
        // is ignored with one warning.
        list.Handler.SnapToIndex(30, default);
        Assert.Equal(1980f, list.Content.AnchoredPosition.Y, 3);
        Assert.Empty(log.Lines);

        list.Handler.SnapToIndex(-1, default);
        Assert.Equal(1980f, list.Content.AnchoredPosition.Y, 3);
        var warning = Assert.Single(log.Warnings);
        Assert.StartsWith("Could not snap the list to index -1: ", warning);
    }

    [Fact]
    public void An_empty_list_sets_up_scrolls_refreshes_and_snaps_without_failing()
    {
        var list = new ListFixture(0);
        list.Handler.Setup();
        list.ScrollTo(400f);
        list.Handler.Refresh();
        list.Handler.SnapToIndex(0, default);
        list.Handler.UpdateDataObjects([]);
        Assert.Empty(list.Filled());
        Assert.Equal(0, list.Handler.ItemViewCount);

        // Entries arriving later show as usual.
        list.Handler.UpdateDataObjects(["a", "b"]);
        Assert.Equal([0, 1], list.Filled());
    }

    [Fact]
    public void Fewer_entries_deactivate_the_surplus_rows_and_go_back_to_the_top()
    {
        var list = new ListFixture(30);
        list.Handler.Setup();
        list.ScrollTo(2000f);

        list.Handler.UpdateDataObjects(["a", "b", "c"]);

        Assert.Equal(0f, list.Content.AnchoredPosition.Y);
        // The 30 placeholders remain after the list shrinks to three entries; rows 3 to 29 are
        // only deactivated.
        Assert.Equal(30, list.Handler.Placeholders.Count);
        Assert.All(list.Handler.Placeholders.Skip(3), p => Assert.False(p.ActiveSelf));
        Assert.Equal([0, 1, 2], list.Filled());
        Assert.Equal("c", list.Row(2)!.Shown);
        Assert.Equal("list_item", list.Handler.Placeholders[0].Name);
        Assert.Equal(200f, list.Handler.Placeholders[0].GetComponent<LayoutElement>()!.PreferredHeight);
    }

    [Fact]
    public void Rows_report_clicks_only_when_someone_listened_as_they_were_filled()
    {
        var list = new ListFixture(30);
        list.Handler.Setup();
        var clicked = new List<string>();
        list.Host.Click(list.Row(1)!.Node);
        Assert.Null(list.Row(1)!.Data);

        // Row 1 was filled before anyone listened, so its Data is null, and subscribing now does
        // not change that until Reset fills the rows again.
        list.Handler.OnListItemClicked += clicked.Add;
        list.Host.Click(list.Row(1)!.Node);
        Assert.Empty(clicked);

        // Rows filled from now on report theirs.
        list.Handler.Reset();
        list.Host.Click(list.Row(2)!.Node);
        Assert.Equal(["row 2"], clicked);
    }
}
