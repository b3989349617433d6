using System.Numerics;
using Engine;
using Engine.Storage;

namespace VeltraneLab;

/// <summary>
/// A scene showing one level's board, wheel, selected-letters banner and trail, laid out as on the
/// game screen (1080 x 1920), playable by pointer and keyboard without the rest of the game. The
/// theme and sound controllers of the world are used when present; otherwise the scene brings its
/// own, on throw-away storage.
/// </summary>
public sealed class BoardTestScene : ISceneBuilder
{
    /// <summary>The name to register and load the scene under.</summary>
    public const string Name = "BoardTest";

    private readonly Level _level;
    private readonly Theme? _theme;
    private readonly IAudioToolkit? _audio;
    private readonly Texture? _background;

    /// <param name="level">The level shown.</param>
    /// <param name="progress">Its progress (found words, hinted letters); attached to the level as its progress.</param>
    /// <param name="theme">The theme to draw with when the world has no theme controller; the default theme otherwise.</param>
    /// <param name="audio">Plays the letter sounds when the world has no media controller; silent without.</param>
    /// <param name="background">A picture for the background; a gradient from the theme without.</param>
    public BoardTestScene(Level level, LevelSave progress, Theme? theme = null, IAudioToolkit? audio = null, Texture? background = null)
    {
        _level = level;
        _level.Progress = progress;
        _theme = theme;
        _audio = audio;
        _background = background;
    }

    /// <summary>
    /// Progress in mid-level for a look at the board: every other word found (never all of them),
    /// the first letter of the first remaining word hinted, and, with <paramref name="addCoins"/>,
    /// a coin on the last letter of each remaining word that has none (this changes the level's words).
    /// </summary>
    public static LevelSave SampleProgress(Level level, bool addCoins = true)
    {
        var progress = new LevelSave(level);
        var words = level.Words;
        for (var i = 0; i < words.Count - 1; i += 2)
            progress.FoundWords.Add(words[i].Value);
        var hinted = false;
        foreach (var word in words)
        {
            if (progress.FoundWords.Contains(word.Value))
                continue;
            if (!hinted && progress.HintIndicesUsed.TryGetValue(word.Value, out var flags) && flags.Count > 1)
            {
                flags[0] = true;
                hinted = true;
            }

            if (addCoins && word.CoinIndices.Count == 0)
                word.CoinIndices.Add(word.Value.Length - 1);
        }

        return progress;
    }

    public IEnumerable<object?> Build(Scene scene)
    {
        var root = scene.Add("Board").Stretch();
        var controllers = root.AddChild("Controllers");
        if (!ThemeController.Exists())
        {
            var themes = new ThemeSettings { Themes = [_theme ?? new Theme()] };
            controllers.AddChild("ThemeController").AddComponent(new ThemeController(themes, NewStorage()));
        }

        if (_audio != null && !MediaController.Exists())
            controllers.AddChild("MediaController").AddComponent(new MediaController(NewStorage(), _audio));

        var theme = BoardTheme.Current;
        AddBackground(root, theme);
        var board = WordBoardView.Create(root, new Vector2(0f, 340f), new Vector2(1000f, 640f), new BoardTestRules(_level));
        var banner = SelectedLettersTemplate.Create(root, new Vector2(0f, -136f));
        var bonusTarget = AddBonusTarget(root, new Vector2(-420f, -272f));
        var wheel = LetterWheelView.Create(root, new Vector2(0f, -536f));

        var driver = root.AddComponent<BoardTestDriver>();
        driver.Level = _level;
        driver.Board = board;
        driver.Wheel = wheel;
        driver.Banner = banner;
        driver.BonusTarget = bonusTarget;
        yield break;
    }

    private static PreferencesGameStorage NewStorage() => new(new MemoryPreferences(), new BoardTestLanguage());

    private void AddBackground(Node root, Theme theme)
    {
        var image = root.AddChild("Background").Stretch().AddComponent<Image>();
        image.RaycastTarget = false;
        if (_background != null)
        {
            image.Picture = _background;
            return;
        }

        var top = Color.Lerp(BoardTheme.ShadowTint(theme, 1f), Color.White, 0.35f);
        var bottom = Color.Lerp(theme.AccentColor, Color.White, 0.6f);
        image.Node.AddComponent<GradientEffect>().SetColors(top, bottom);
    }

    private static Node AddBonusTarget(Node root, Vector2 position)
    {
        var node = root.AddChild("BonusWords");
        node.AnchoredPosition = position;
        node.SizeDelta = new Vector2(120f, 120f);
        var face = node.AddComponent<TileFace>();
        face.CornerRadius = 60f;
        face.Depth = 8f;
        face.ShadowLayers = 8;
        face.RaycastTarget = false;
        face.Color = Color.White;
        return node;
    }
}
