namespace VeltraneLab;

/// <summary>
/// Whether the player has finished the tutorial: the reached common level (the current common
/// level's number, or the completed common levels + 1 when every level is solved) is above 1.
/// Asked at start-up: a player past level 1 starts on the home screen, a new one in level 1.
/// </summary>
public sealed class TutorialCompletion : ITutorialState
{
    private readonly Func<GameController?> _game;

    public TutorialCompletion(Func<GameController?>? game = null)
    {
        _game = game ?? (() => Singletons.TryGet<GameController>());
    }

    public bool HasCompletedTutorial
    {
        get
        {
            var game = _game() ?? throw new InvalidOperationException("Could not tell whether the tutorial is done: there is no game controller");
            var reached = game.CurrentCommonLevel?.GlobalNumber ?? game.Statistics.CommonLevelsCompleted + 1;
            return reached > 1;
        }
    }
}
