using Engine;

namespace VeltraneLab;

/// <summary>
/// Starts the player's current common level as soon as the main scene runs, as a first start
/// does, so the game goes straight into play.
/// </summary>
public sealed class CurrentLevelStarter : Component
{
    protected override void Start()
    {
        if (!GameController.Exists())
            return;
        var game = GameController.Instance!;
        game.PlayLevel(game.CurrentCommonLevel);
    }
}
