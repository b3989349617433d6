/*
 * Checks how a theme list in JSON becomes theme settings, and what comes back when it cannot. Load
 * takes a resource source and is tried with the shipped content folder and with an in-memory one,
 * while Parse takes the text itself. The tests share no state. The one on broken input also
 * captures the log, because Load reports the problem there and still returns a usable list.
 */
using Engine;
using Engine.Resources;
using VeltraneLab;
using Game.Tests.Fixtures;

namespace Game.Tests.Themes;

public class ThemeSettingsReaderTests
{
    [Fact]
    public void The_shipped_theme_list_reads_with_its_colours_effects_and_picture_recipes()
    {
        var settings = ThemeSettingsReader.Load(new FolderResources(ShippedContent.Folder()));

        Assert.Equal(12, settings.Themes.Count);
        var first = settings.Themes[0];
        Assert.Equal(("morning", 0, VFXNames.SunRays), (first.Id, first.LevelsToUnlock, first.BackgroundVfx));
        Assert.Equal(Color.FromHex("#F5A352"), first.AccentColor);
        Assert.Equal(Color.FromHex("#1D4E89D9"), first.BoardBackgroundColor);
        Assert.Equal(Color.FromHex("#74BDF2"), first.CommonGradient.StartColor);
        Assert.Equal([Color.FromHex("#FFF6C840"), Color.FromHex("#FFFFFF26")], first.BackgroundVFXColors);
        Assert.Equal(("landscape", "morning-background", 1080, 1920), (first.BackgroundSprite!.Recipe, first.BackgroundSprite.Name, first.BackgroundSprite.Width, first.BackgroundSprite.Height));
        Assert.True(first.BackgroundSprite.Elements.ContainsKey("Sky"));
        // Themes must be listed by rising unlock level: the list is compared with its own sorted
        // copy, so 0, 5, 5 passes and 5, 0 fails.
        Assert.Equal(settings.Themes.Select(t => t.LevelsToUnlock).Order(), settings.Themes.Select(t => t.LevelsToUnlock));
        Assert.All(settings.Themes, t => Assert.NotNull(t.CoverSprite));
    }

    [Fact]
    public void Fields_left_out_keep_the_defaults_of_a_new_theme()
    {
        var theme = Assert.Single(ThemeSettingsReader.Parse("""{ "Themes": [ { "Id": "plain" } ] }""").Themes);

        Assert.Equal(VFXNames.FloatingCircles, theme.BackgroundVfx);
        Assert.Equal(UIConstants.BlackTransparentBackground, theme.CellBackgroundColor);
        Assert.Equal(UIConstants.BlueGradient.EndColor, theme.PraiseGradient.EndColor);
        Assert.Null(theme.BackgroundSprite);
    }

    [Theory]
    [InlineData(null, "Could not find the theme list Settings/Themes")]
    [InlineData("{ not json", "Could not read the theme list Settings/Themes: ")]
    [InlineData("""{ "Themes": [ { "Id": "x", "AccentColor": "red" } ] }""", "Could not read the theme list Settings/Themes: ")]
    [InlineData("""{ "Themes": [] }""", "Could not find any theme in Settings/Themes. Using a default theme instead")]
    public void A_missing_or_broken_list_is_logged_and_one_default_theme_stands_in(string? text, string error)
    {
        var resources = new MemoryResources();
        // A null case leaves the record out altogether, which is a different path from a record
        // whose text cannot be parsed.
        if (text != null)
            resources.Add(ThemeSettingsReader.RecordName, text);
        using var log = Log.Capture();

        var settings = ThemeSettingsReader.Load(resources);

        Assert.Equal("changethis", Assert.Single(settings.Themes).Id);
        // Only a prefix is compared, since the two read failures go on after the colon with
        // details not pinned here.
        Assert.StartsWith(error, log.Errors.First());
    }
}
