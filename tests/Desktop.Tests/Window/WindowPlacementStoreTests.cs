/*
 * Checks that the window's size, position and fullscreen state survive from one run to the next.
 * WindowPlacementStore writes a placement to a data folder and reads it back, limiting its sides
 * to a fixed range, while FitTo separately limits a size to the monitor. Most tests use a folder
 * in memory, and one uses a real directory. A missing file and a damaged one both load as null,
 * but only the damaged one is logged.
 */
using Engine;
using Engine.Raylib.Window;
using Engine.Storage;

namespace Desktop.Tests.Window;

public class WindowPlacementStoreTests
{
    [Theory]
    [InlineData(540, 960, 100, 50, false)]
    [InlineData(1280, 720, -1900, 0, true)]
    public void A_saved_placement_comes_back_at_the_next_start(int w, int h, int x, int y, bool fullscreen)
    {
        var folder = new MemoryDataFolder();
        var placement = new WindowPlacement(w, h, x, y, fullscreen);

        // Saving and loading go through two separate stores, so the placement can only come back
        // through the folder.
        new WindowPlacementStore(folder).Save(placement);

        Assert.Equal(placement, new WindowPlacementStore(folder).Load());
    }

    [Theory]
    [InlineData(1_000_000_000, 1_000_000_000, 1920, 1080, 1920, 1080)]
    [InlineData(700, 1000, 1920, 1080, 700, 1000)]
    [InlineData(3000, 900, 1280, 2000, 1280, 900)]
    [InlineData(700, 1000, 0, 0, 700, 1000)] // monitor unknown
    [InlineData(100, 100, 200, 300, 270, 480)] // never below the minimum
    public void A_saved_size_is_fitted_to_the_monitor(int w, int h, int monitorW, int monitorH, int fittedW, int fittedH)
    {
        // Each side is limited on its own, so 3000 x 900 on a 1280 x 2000 monitor becomes 1280 x
        // 900 and loses its shape. The minimum wins over a smaller monitor, and the position is
        // left alone.
        var fitted = new WindowPlacement(w, h, 10, 20).FitTo(monitorW, monitorH);

        Assert.Equal(new WindowPlacement(fittedW, fittedH, 10, 20), fitted);
    }

    [Fact]
    public void Placement_survives_on_disk_in_the_data_folder()
    {
        var dir = Directory.CreateTempSubdirectory("placement");
        try
        {
            new WindowPlacementStore(new DataFolder(dir.FullName)).Save(new WindowPlacement(700, 1000));

            Assert.True(File.Exists(Path.Combine(dir.FullName, WindowPlacementStore.FileName)));
            Assert.Equal(new WindowPlacement(700, 1000), new WindowPlacementStore(new DataFolder(dir.FullName)).Load());
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void No_file_means_no_saved_placement()
    {
        using var log = Log.Capture();

        Assert.Null(new WindowPlacementStore(new MemoryDataFolder()).Load());
        // A first start is normal, so nothing at all is logged.
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Three kinds of damage: text that is no JSON, a width of zero, and valid JSON of the wrong
    /// shape.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"width\": 0, \"height\": 900}")]
    [InlineData("[1,2]")]
    public void A_damaged_file_is_ignored_with_a_warning(string text)
    {
        var folder = new MemoryDataFolder();
        folder.WriteText(WindowPlacementStore.FileName, text);
        // The capture has to start before Load, or the warning would be missed.
        using var log = Log.Capture();

        Assert.Null(new WindowPlacementStore(folder).Load());
        Assert.Single(log.Warnings, w => w.StartsWith("Could not read window.json", StringComparison.Ordinal));
    }

    [Fact]
    public void Sizes_outside_the_sane_range_are_clamped()
    {
        var folder = new MemoryDataFolder();
        folder.WriteText(WindowPlacementStore.FileName, "{\"width\": 10, \"height\": 999999, \"x\": 5, \"y\": 6}");

        // A small but positive width is raised to the minimum, unlike zero, which makes the file
        // count as damaged.
        Assert.Equal(new WindowPlacement(WindowPlacement.MinWidth, WindowPlacement.MaxSide, 5, 6), new WindowPlacementStore(folder).Load());
    }
}
