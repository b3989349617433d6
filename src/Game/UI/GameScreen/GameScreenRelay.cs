namespace VeltraneLab;

/// <summary>
/// The game screen as the game controller reaches it for a whole run: chosen at start-up, before
/// the main scene exists, each call goes to the game screen of the running main scene and does
/// nothing while there is none.
/// </summary>
public sealed class GameScreenRelay : IGameScreenHooks, IRelayPartner
{
    public static readonly GameScreenRelay Instance = new();

    private GameScreenRelay()
    {
    }

    private static GameScreen? Screen => Singletons.TryGet<ScreenController>()?.GetScreen<GameScreen>();

    public string? MissingTarget => Screen == null ? nameof(GameScreen) : null;

    public void ShowSwipeTip() => Screen?.ShowSwipeTip();

    public void UpdateHints() => Screen?.UpdateHints();
}
