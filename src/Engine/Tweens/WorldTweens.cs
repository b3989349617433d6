using System.Runtime.CompilerServices;

namespace Engine.Tweens;

/// <summary>
/// Gives every world one tween engine, created on first use and advanced by the world's frame loop
/// (after timed sequences, before layout) on scaled and unscaled time.
/// </summary>
public static class WorldTweens
{
    private static readonly ConditionalWeakTable<World, TweenEngine> Engines = new();

    /// <summary>The tween engine of <paramref name="world"/>.</summary>
    public static TweenEngine Tweens(this World world) => Engines.GetValue(world, Create);

    private static TweenEngine Create(World world)
    {
        var engine = new TweenEngine();
        world.BeforeLayout += engine.Update;
        return engine;
    }
}
