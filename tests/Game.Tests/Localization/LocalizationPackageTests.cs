/*
 * Checks how a LocalizationPackage chooses its language, looks up terms and reports what it lacks.
 * A lookup goes from the current language to English and then to the term itself, and the choice
 * of language goes from the override to the device culture and then to English. The package
 * remembers which gaps it has reported, so the tests compare whole warning lists to catch repeats
 * as well as omissions.
 */
using System.Globalization;
using Engine;
using VeltraneLab;

namespace Game.Tests.Localization;

public class LocalizationPackageTests
{
    [Theory]
    [InlineData("fr", "common/levelformat", "Niveau {value}", null)]
    [InlineData("fr", "common/ok", "OK", "Could not find translation of common/ok in fr; using en")]
    [InlineData("fr", "menu/none", "menu/none", "Could not find translation of menu/none; showing the term itself")]
    [InlineData("en", "menu/none", "menu/none", "Could not find translation of menu/none; showing the term itself")]
    public void A_missing_term_falls_back_to_English_then_to_the_term_with_one_warning(string language, string term, string expected, string? warning)
    {
        var package = new LocalizationPackage(LocalizationFixture.Resources(), language);
        using var log = Log.Capture();

        Assert.Equal(expected, package.GetTranslation(term));
        // The second lookup must give the same text without a second warning.
        Assert.Equal(expected, package.GetTranslation(term));

        Assert.Equal(warning == null ? [] : [warning], log.Warnings);
    }

    [Theory]
    [InlineData("common/levelformat", "Level 12")]
    [InlineData("shop/pair", "CAT in {color}")]
    public void Named_parameters_replace_their_placeholders_and_leave_others(string term, string expected)
    {
        // Each term gets both parameters: the level format ignores "word", and the pair keeps
        // {color} because no value is given for it.
        var package = new LocalizationPackage(LocalizationFixture.Resources(), "en");

        Assert.Equal(expected, package.GetTranslation(term, ("value", "12"), ("word", "CAT")));
    }

    [Theory]
    [InlineData(null, "fr-FR", "fr")]
    [InlineData("", "es-MX", "es")]
    [InlineData("FR", "es-ES", "fr")]
    [InlineData("fr_CA", "", "fr")]
    [InlineData(null, "pt-BR", "en")]
    [InlineData(null, "", "en")]
    [InlineData("zz", "fr-FR", "fr")]
    [InlineData("../GameData/en", "es-ES", "es")]
    public void The_language_comes_from_the_override_then_the_device_then_English(string? languageOverride, string deviceCulture, string expected)
    {
        using var log = Log.Capture();
        // The device culture is passed in so that the result does not depend on the machine. "FR"
        // and "fr_CA" both come down to "fr"; "zz" has no record, so the device's "fr-FR" decides;
        // "pt-BR" has none either, which leaves English.
        var package = new LocalizationPackage(LocalizationFixture.Resources(), languageOverride, CultureInfo.GetCultureInfo(deviceCulture));

        Assert.Equal(expected, package.CurrentLanguageCode);
        Assert.Equal("en", package.DefaultLanguageCode);
    }

    [Fact]
    public void A_language_whose_record_cannot_be_read_is_not_chosen_and_is_reported_once()
    {
        using var log = Log.Capture();
        var package = new LocalizationPackage(LocalizationFixture.Resources(), "de", CultureInfo.GetCultureInfo("de-DE"));

        Assert.Equal("en", package.CurrentLanguageCode);
        // The override and the device culture both lead to the same broken record, yet its failure
        // is logged once.
        Assert.Single(log.Warnings, w => w.StartsWith("Could not load translations for de: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Changing_the_language_tells_listeners_and_warns_again_for_terms_missing_in_the_new_one()
    {
        var package = new LocalizationPackage(LocalizationFixture.Resources(), "fr");
        var changes = 0;
        package.LanguageChanged += () => changes++;
        using var log = Log.Capture();

        package.GetTranslation("common/ok");
        package.CurrentLanguageCode = "es";
        package.GetTranslation("common/ok");

        Assert.Equal(1, changes);
        // "common/ok" is missing in both languages, so having warned for French must not silence
        // the warning for Spanish.
        Assert.Equal(["Could not find translation of common/ok in fr; using en", "Could not find translation of common/ok in es; using en"], log.Warnings);
    }
}
