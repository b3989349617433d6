/*
 * Builds a ThemeController for tests, with its settings, preferences and progress open to change.
 * Set these up before calling Create, since the controller reads the stored theme as it starts.
 */
using Engine.Hosting;
using Game.Tests.Daily;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Themes;

/// <summary>A theme controller over themes with the given unlock levels ("t0", "t1", …) in a fresh world.</summary>
internal sealed class ThemeFixture
{
    public ThemeFixture(params int[] levelsToUnlock)
    {
        Host = new HeadlessHost();
        // Ids follow the position in the arguments, so (0, 10, 25) gives t0, t1 and t2 in that
        // order.
        Settings = new ThemeSettings
        {
            Themes = levelsToUnlock.Select((levels, i) => new Theme { Id = "t" + i, LevelsToUnlock = levels }).ToList(),
        };
    }

    public HeadlessHost Host { get; }

    public ThemeSettings Settings { get; }

    public FakePreferences Preferences { get; } = new();

    public FakeProgress Progress { get; } = new();

    public ThemeController Create() =>
        Host.World.Scenes.CreateScene("S").Add("Themes")
            .AddComponent(new ThemeController(Settings, new PreferencesGameStorage(Preferences, new FixedLanguage()), Progress));
}
