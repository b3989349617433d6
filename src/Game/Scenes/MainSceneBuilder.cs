using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The main scene, for now: the title of the level being played, started at once.</summary>
public sealed class MainSceneBuilder : ISceneBuilder
{
    private readonly GameEnvironment _environment;

    public MainSceneBuilder(GameEnvironment environment)
    {
        _environment = environment;
    }

    public IEnumerable<object?> Build(Scene scene)
    {
        var main = scene.Add("Main").Stretch();
        main.AddComponent<CurrentLevelStarter>();
        var title = main.AddChild("LevelTitle");
        title.Anchor = new Vector2(0.5f, 0.5f);
        title.SizeDelta = new Vector2(900, 160);
        title.AddComponent(new Label
        {
            FontSize = 96,
            HorizontalAlignment = HorizontalTextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
            RaycastTarget = false,
        });
        title.AddComponent(new CurrentLevelTitle(_environment.Localization));
        yield break;
    }
}
