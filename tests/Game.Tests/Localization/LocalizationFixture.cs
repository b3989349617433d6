/*
 * Serves the localization tests from memory, one JSON record per language code. The empty "es"
 * record loads but misses every term, and "qq" loads although it names no culture, so tests can
 * tell those cases from an unreadable record.
 */
using Engine.Resources;

namespace Game.Tests.Localization;

/// <summary>Small translation records: English complete, French partial, German broken.</summary>
internal static class LocalizationFixture
{
    public static MemoryResources Resources() => new MemoryResources()
        .Add("Localization/en", """{ "common/levelformat": "Level {value}", "common/ok": "OK", "themes/forest": "Forest", "shop/pair": "{word} in {color}" }""")
        .Add("Localization/fr", """{ "common/levelformat": "Niveau {value}", "themes/forest": "Forêt" }""")
        .Add("Localization/es", "{}")
        .Add("Localization/de", "not json")
        .Add("Localization/qq", """{ "common/ok": "QQ" }""");
}
