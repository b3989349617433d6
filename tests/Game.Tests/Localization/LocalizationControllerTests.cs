/*
 * Checks the localization controller on top of a LocalizationPackage that reads the in-memory
 * records of LocalizationFixture. Create builds the package, then adds the controller to a scene
 * of a headless host, so the forced language is applied by the time it returns. Logs are captured
 * only after that, which keeps warnings from the set-up out of the expected lists.
 */
using System.Globalization;
using Engine;
using Engine.Hosting;
using VeltraneLab;

namespace Game.Tests.Localization;

public class LocalizationControllerTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData("", "en")]
    [InlineData("fr", "fr")]
    public void A_forced_language_replaces_the_device_language_at_creation(string forced, string expected)
    {
        var controller = Create("en", forced);

        Assert.Equal(expected, controller.CurrentLanguageCode);
        Assert.Same(controller, LocalizationController.Instance);
    }

    [Theory]
    [InlineData("fr", "forest", "Forêt", null)]
    [InlineData("en", "forest", "Forest", null)]
    [InlineData("en", "", "", "Trying to get theme translation with empty id")]
    [InlineData("en", null, "", "Trying to get theme translation with empty id")]
    public void Themes_are_named_by_their_term(string language, string? id, string expected, string? warning)
    {
        var controller = Create(language, string.Empty);
        using var log = Log.Capture();

        // The id is looked up as a term under "themes/", so "forest" in French gives "Forêt". A
        // null id gives empty text and a warning, not an exception.
        Assert.Equal(expected, controller.GetThemeTranslation(id));
        Assert.Equal(warning == null ? [] : [warning], log.Warnings);
    }

    [Fact]
    public void The_culture_follows_the_language_and_a_code_that_names_none_gives_the_invariant_culture_with_a_warning_per_call()
    {
        var controller = Create("fr", string.Empty);
        Assert.Equal("fr", controller.GetCurrentCulture().Name);

        // The fixture has a record for "qq", so the package accepts the code, but no culture goes
        // by that name. Two calls must give two warnings, unlike missing terms, which are reported
        // once.
        controller.Package.CurrentLanguageCode = "qq";
        using var log = Log.Capture();

        Assert.Same(CultureInfo.InvariantCulture, controller.GetCurrentCulture());
        Assert.Same(CultureInfo.InvariantCulture, controller.GetCurrentCulture());
        Assert.Equal(2, log.Warnings.Count(w => w.StartsWith("Could not get current culture: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Forest 12", "Forest 12")]
    [InlineData("\u05D0\u05D1 12", "12 \u05D1\u05D0")]
    public void Right_to_left_text_is_put_in_display_order_with_digits_kept(string text, string expected) =>
        Assert.Equal(expected, RightToLeftText.Fix(text));

    private LocalizationController Create(string deviceLanguage, string forced)
    {
        var package = new LocalizationPackage(LocalizationFixture.Resources(), deviceLanguage);
        var scene = _host.World.Scenes.CreateScene("S");
        return scene.Add("LocalizationController").AddComponent(new LocalizationController(package) { ForceLanguageCode = forced });
    }
}
