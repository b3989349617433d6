using Engine;

namespace VeltraneLab;

/// <summary>
/// Checks the game's wiring on the main scene's first frame, when every screen and popup is built:
/// each partner of the game controller still a null object, each relay reaching nothing and each
/// required view reference still unset is logged (<see cref="GameComposition.Check"/>).
/// </summary>
public sealed class CompositionCheck : Component
{
    /// <summary>The gaps found that are errors; empty until the check ran.</summary>
    public IReadOnlyList<CompositionGap> Errors { get; private set; } = [];

    /// <summary>Whether the check ran.</summary>
    public bool Checked { get; private set; }

    protected override void Start()
    {
        Checked = true;
        if (Singletons.TryGet<GameController>() is not { } game)
        {
            Errors = [new CompositionGap(nameof(GameController), "is missing")];
            CommonLogger.LogError("Could not wire the game: there is no game controller");
            return;
        }

        Errors = GameComposition.Check(game.Partners, Node);
    }
}
