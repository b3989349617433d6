using Engine;

namespace VeltraneLab;

/// <summary>
/// The first scene: the persistent controllers under a <see cref="LoadingContainer"/> (the
/// localization controller first, so a forced language also selects the level content) and the
/// <see cref="Loader"/> that moves on to the main scene.
/// </summary>
public sealed class LoaderSceneBuilder : ISceneBuilder
{
    private readonly GameEnvironment _environment;

    public LoaderSceneBuilder(GameEnvironment environment)
    {
        _environment = environment;
    }

    public IEnumerable<object?> Build(Scene scene)
    {
        var container = scene.Add("LoadingContainer");
        container.AddComponent<LoadingContainer>();
        container.AddChild("LocalizationController").AddComponent(new LocalizationController(_environment.Localization));
        container.AddChild("GameController").AddComponent(new GameController(_environment));
        container.AddChild("FPSDisplay").Stretch().AddComponent<FPSDisplay>();
        scene.Add("Loader").AddComponent<Loader>();
        yield break;
    }
}
