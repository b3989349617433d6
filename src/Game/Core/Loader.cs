using System.Collections;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Brings the game from the loader scene to the main scene: waits until the game controller has
/// loaded, then loads "Main" in place of the loader scene. Runs once per launch.
/// </summary>
public sealed class Loader : Component
{
    /// <summary>The scene loaded once the game is initialized.</summary>
    public const string MainSceneName = "Main";

    private bool _started;

    /// <summary>Where the sequence stands.</summary>
    public LoaderState State { get; private set; } = LoaderState.WaitingForGame;

    protected override void Start()
    {
        if (_started)
            return;
        _started = true;
        StartSequence(Run());
    }

    private IEnumerator Run()
    {
        // Exists() first, so a frame before the controller is created does not log a warning.
        while (!(GameController.Exists() && GameController.Instance!.Initialized))
            yield return null;
        State = LoaderState.LoadingMain;
        var load = World!.Scenes.LoadAsync(MainSceneName);
        // The loader scene, and this sequence with it, ends as the main scene takes its place.
        load.Completed += _ => State = LoaderState.Finished;
        while (!load.IsDone)
            yield return null;
    }
}
