/*
 * Drives the levels screen through the whole headless game and checks its album cards, chapters,
 * level tiles and scrolling. Each test starts a LevelsStage with chosen chapter sizes and a player
 * position, then acts through clicks, keys, screen changes or the list's scroll offset. Settle
 * runs frames until no transition or tween is left, so tests that inspect an animation midway step
 * the host by hand instead. Positions count albums, chapters and levels from 1, while the lists
 * they are compared with are indexed from 0.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Levels;

public sealed class LevelsScreenTests
{
    /// <summary>
    /// Twelve albums, each with two chapters of four levels.
    /// </summary>
    private static readonly int[][] TwelveAlbums = Enumerable.Range(0, 12).Select(_ => new[] { 4, 4 }).ToArray();

    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(6, 5)]
    public void Showing_brings_the_album_before_the_current_one_to_the_top(int current, int atTop)
    {
        // The expected top album is current - 1, but never below 1: album 6 puts 5 on top, album 1
        // stays on top itself.
        var stage = LevelsStage.Start(TwelveAlbums, (current, 1, 1));
        stage.Open(ScreenNames.Levels);

        var viewport = stage.Levels.AlbumListScrollRect!.Viewport.WorldRect;
        var row = stage.List.Placeholders[atTop - 1].WorldRect;
        // Y grows upwards, so the row's top edge rests 24 units below the viewport's top edge.
        Assert.Equal(viewport.YMax - 24f, row.YMax, 1);
        Assert.Equal(atTop, stage.Card(atTop).Album!.Number);
        // The current album shows its current chapter opened.
        var card = stage.Card(current);
        Assert.True(card.ChaptersPanel!.ActiveSelf);
        Assert.True(card.LevelsPanel!.ActiveSelf);
        // The placeholder must be as tall as the opened card, or the rows below would overlap it.
        Assert.Equal(card.FinalHeight, stage.List.Placeholders[current - 1].SizeDelta.Y);
    }

    [Fact]
    public void Locked_albums_chapters_and_tiles_ignore_taps()
    {
        // The player is at album 2, chapter 1, level 2, so album 3, chapter 2 and the tile at
        // index 2 (level 3) are the nearest locked ones of each kind.
        var stage = LevelsStage.Start([[4, 4], [4, 4], [4]], (2, 1, 2));
        stage.Open(ScreenNames.Levels);
        // Dropping the sounds recorded so far lets the final zero count speak for the locked taps
        // only.
        stage.Audio.Calls.Clear();

        stage.Host.Click(stage.Card(3).Node.Find("Cover")!);
        var card = stage.Card(2);
        var lockedChapter = card.ChapterItems[1];
        Assert.True(lockedChapter.Chapter!.Locked);
        stage.Host.Click(lockedChapter.Node);
        var lockedTile = card.LevelItems[2];
        Assert.True(lockedTile.Level!.Locked);
        stage.Host.Click(lockedTile.Node);
        stage.Settle();

        Assert.False(stage.Card(3).Album!.IsExpanded);
        Assert.False(stage.Card(3).ChaptersPanel!.ActiveSelf);
        Assert.False(lockedChapter.Chapter.IsExpanded);
        // The tap on the locked chapter must not close the one already open either.
        Assert.True(card.Album!.Chapters[0].IsExpanded);
        Assert.False(lockedTile.LettersPanel!.ActiveSelf);
        Assert.Equal(ScreenNames.Levels, stage.Screens.CurrentScreenId);
        Assert.Equal(0, stage.SoundCount(Sfx.CommonTap));
    }

    [Fact]
    public void Tapping_an_open_tile_plays_its_level()
    {
        var stage = LevelsStage.Start([[4, 4], [4, 4]], (2, 1, 3));
        stage.Open(ScreenNames.Levels);
        var card = stage.Card(2);
        // Index 2 is level 3, where the player stands; only this tile of the two compared has the
        // border.
        var current = card.LevelItems[2];
        Assert.True(current.BorderGradient!.Node.ActiveSelf);
        Assert.False(card.LevelItems[0].BorderGradient!.Node.ActiveSelf);
        Assert.True(card.LevelItems[0].LettersPanel!.ActiveSelf);

        // A finished level can be played again too.
        stage.Host.Click(card.LevelItems[0].Node);
        stage.Settle();

        Assert.Equal(ScreenNames.Game, stage.Screens.CurrentScreenId);
        // Index 1 is album 2. Assert.Same demands the very level object from the catalogue, not an
        // equal one.
        Assert.Same(stage.Game.Albums[1].Chapters[0].Levels[0], stage.Game.CurrentLevel);
        Assert.Equal(1, stage.SoundCount(Sfx.CommonTap));
    }

    [Fact]
    public void Closing_an_album_with_an_open_chapter_shrinks_the_levels_then_the_chapters()
    {
        var stage = LevelsStage.Start([[4, 4], [4, 6, 10]], (2, 1, 1));
        stage.Open(ScreenNames.Levels);
        var card = stage.Card(2);
        // Taken before the tap, to compare with the row while it is closing.
        var openHeight = card.FinalHeight;
        var placeholder = stage.List.Placeholders[1];

        stage.Host.Click(card.Node.Find("Cover")!);
        Assert.True(card.IsAnimating);
        // The chapters are marked closed at once, while their panels are still shrinking on
        // screen.
        Assert.All(card.Album!.Chapters, c => Assert.False(c.IsExpanded));
        // The levels panel takes the first 0.15 s, the chapters panel the next.
        stage.Host.StepSeconds(0.13f);
        Assert.InRange(card.LevelsPanel!.SizeDelta.Y, 0f, 8f);
        Assert.Equal(card.ChapterPanelHeight, card.ChaptersPanel!.SizeDelta.Y);
        // Closing shrinks the row only once the panels have.
        Assert.Equal(openHeight, placeholder.SizeDelta.Y);

        // Toggles are ignored while the card animates.
        stage.Host.Click(card.Node.Find("Cover")!);
        // Had the second tap counted, the album would be expanded again.
        Assert.False(card.Album.IsExpanded);
        // The total is now 0.23 s, about halfway through the chapters phase; the next step brings
        // it to 0.33 s, past the end of both.
        stage.Host.StepSeconds(0.1f);
        Assert.InRange(card.ChaptersPanel.SizeDelta.Y, 1f, card.ChapterPanelHeight - 1f);
        stage.Host.StepSeconds(0.1f);

        Assert.False(card.IsAnimating);
        Assert.False(card.ChaptersPanel.ActiveSelf);
        Assert.False(card.LevelsPanel.ActiveSelf);
        Assert.Equal(card.AlbumPanelHeight, placeholder.SizeDelta.Y);
        // A closed card has the same radius on all four corners of its cover.
        Assert.Equal(new System.Numerics.Vector4(card.CornerRadius), card.CoverRoundedCorners!.Radii);
    }

    [Fact]
    public void Opening_another_chapter_closes_the_first_and_keeps_the_panel_height()
    {
        // The player is in chapter 3, the largest with 10 levels, so the panel starts out with ten
        // tiles.
        var stage = LevelsStage.Start([[4, 4], [4, 6, 10]], (2, 3, 1));
        stage.Open(ScreenNames.Levels);
        var card = stage.Card(2);
        var panel = card.LevelsPanel!.SizeDelta.Y;
        Assert.Equal(10, card.LevelItems.Count);

        stage.Host.Click(card.ChapterItems[0].Node);

        // No frames are run after the click: switching chapters takes effect at once, without an
        // animation.
        Assert.False(card.IsAnimating);
        Assert.True(card.Album!.Chapters[0].IsExpanded);
        Assert.False(card.Album.Chapters[2].IsExpanded);
        Assert.Equal(panel, card.LevelsPanel.SizeDelta.Y);
        Assert.Equal(4, card.LevelItems.Count);
        // The icon follows the opened chapter, not the player's own position, which is still in
        // chapter 3.
        Assert.True(card.ChapterItems[0].CurrentIcon!.ActiveSelf);
        Assert.False(card.ChapterItems[2].CurrentIcon!.ActiveSelf);
        Assert.Same(card.Album.Chapters[0].Levels[3], card.LevelItems[3].Level);
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(3, 4)]
    public void Every_chapter_of_an_album_opens_to_the_rows_of_its_largest(int columns, int rows)
    {
        // The largest chapter has 10 levels: 5 columns need 2 rows and 3 columns need 4, rounding
        // up. A column count of 0 is treated as 1, giving 10 rows.
        var stage = LevelsStage.Start([[4, 6, 10]], (1, 1, 1));
        var grid = new GridLayout { CellSize = new(156f, 156f), Spacing = new(10f, 12f), ConstraintCount = columns, Padding = new Padding(0f, 0f, 20f, 32f) };
        // Gaps lie only between rows, and 52 is the 20 + 32 of vertical padding. Two rows give 312
        // + 12 + 52 = 376.
        var expected = 156f * rows + 12f * (rows - 1) + 52f;
        Assert.Equal(expected, AlbumItem.LevelPanelHeight(stage.Game.Albums[0], grid), 3);
    }

    [Fact]
    public void The_screen_switches_off_only_after_its_own_swipe_out()
    {
        var stage = LevelsStage.Start([[4, 4]], (1, 1, 1));
        stage.Open(ScreenNames.Levels);
        var node = stage.Levels.Node;

        stage.Host.PressKey(Engine.Input.Key.Escape);
        // Three frames are too few to finish the swipe, so the screen must still be active and
        // visible.
        stage.Host.Step(3);
        Assert.True(stage.Screens.IsBusy);
        Assert.True(node.ActiveSelf);
        stage.Settle();
        Assert.Equal(ScreenNames.MainMenu, stage.Screens.CurrentScreenId);
        Assert.False(node.ActiveSelf);

        stage.Screens.Show(ScreenNames.Levels, back: false, animateHiding: true, animateShowing: true);
        // The node is switched on as soon as showing begins, before the animation has run.
        Assert.True(node.ActiveSelf);
        stage.Settle();
        Assert.True(stage.Card(1).ChaptersPanel!.ActiveSelf);
    }

    [Fact]
    public void Scrolling_the_whole_catalogue_keeps_the_cards_to_what_fits_the_view()
    {
        var albums = Enumerable.Range(0, 51).Select(_ => new[] { 12, 12, 12, 12, 12 }).ToArray();
        var stage = LevelsStage.Start(albums, (1, 1, 1));
        stage.Open(ScreenNames.Levels);
        var content = stage.Levels.AlbumListContainer!;
        // The largest scroll offset: the content's height less the part the viewport already
        // shows.
        var end = content.SizeDelta.Y - stage.Levels.AlbumListScrollRect!.Viewport.Rect.Height;
        for (var y = 0f; y <= end; y += 90f)
        {
            content.AnchoredPosition = content.AnchoredPosition with { Y = y };
            stage.Host.Step();
            // Each index from top to bottom must hold a card bound to its own album; Card throws
            // if a row in that range has none.
            foreach (var i in Enumerable.Range(stage.List.TopItemIndex, stage.List.BottomItemIndex - stage.List.TopItemIndex + 1))
                Assert.Equal(i + 1, stage.Card(i + 1).Album!.Number);
        }

        Assert.Equal(51, stage.List.BottomItemIndex + 1);
        // Views are reused while scrolling, so their count stays near what fits the view instead
        // of reaching 51.
        Assert.InRange(stage.List.ItemViewCount, 7, 12);
    }

    [Fact]
    public void The_keyboard_scrolls_the_albums_only_while_the_screen_is_shown()
    {
        var albums = Enumerable.Range(0, 20).Select(_ => new[] { 4, 4 }).ToArray();
        var stage = LevelsStage.Start(albums, (1, 1, 1));
        stage.Open(ScreenNames.Levels);
        var content = stage.Levels.AlbumListContainer!;
        var view = stage.Levels.AlbumListScrollRect!.Viewport.Rect.Height;
        var end = content.Rect.Height - view;

        (Engine.Input.Key Key, float Y)[] presses =
        [
            (Engine.Input.Key.Down, 120f), (Engine.Input.Key.Down, 240f), (Engine.Input.Key.Up, 120f),
            (Engine.Input.Key.PageDown, 120f + view - 120f), (Engine.Input.Key.End, end), (Engine.Input.Key.Down, end),
            (Engine.Input.Key.Home, 0f), (Engine.Input.Key.Up, 0f),
        ];
        // The presses build on each other. Arrows move 120, Page Down moves the view's height less
        // 120, and Down at the end or Up at the top changes nothing.
        foreach (var (key, y) in presses)
        {
            stage.Host.PressKey(key);
            stage.Host.Step();
            Assert.Equal(y, content.AnchoredPosition.Y, 1);
        }

        // The rows followed: the last album is in view at the end.
        stage.Host.PressKey(Engine.Input.Key.End);
        stage.Host.Step(2);
        Assert.Equal(20, stage.List.BottomItemIndex + 1);

        // The list was left at its end, so a Home key still heard by the hidden screen would move
        // it to 0.
        stage.Screens.Show(ScreenNames.MainMenu, back: true, animateHiding: false, animateShowing: false);
        stage.Settle();
        stage.Host.PressKey(Engine.Input.Key.Home);
        stage.Host.Step();
        Assert.Equal(end, content.AnchoredPosition.Y, 1);
    }
}
