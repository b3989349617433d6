using System.Runtime.CompilerServices;

namespace Engine.Tweens;

/// <summary>What the node and graphic tween shortcuts share: finding the engine and tying tweens to their target's life.</summary>
internal static class NodeTweening
{
    // Targets whose node already kills their tweens when destroyed, so the handler is added once.
    private static readonly ConditionalWeakTable<object, TweenEngine> Hooked = new();

    /// <summary>The engine of the node's world (or of the current world); a throwaway one, with a warning, when there is none.</summary>
    public static TweenEngine EngineFor(Node? node, object target)
    {
        var world = node?.World ?? World.Current;
        if (world != null)
            return world.Tweens();
        Log.Warning($"Could not find a running world to tween {target}: the tween will not play");
        return new TweenEngine();
    }

    /// <summary>Marks <paramref name="target"/> as the tween's target and kills its tweens when <paramref name="node"/> is destroyed.</summary>
    public static T Own<T>(this T tween, Node? node, object target, Ease ease)
        where T : Tween
    {
        tween.SetTarget(target).SetEase(ease);
        var engine = tween.Engine;
        if (node == null || engine == null || node.IsDestroyed || Hooked.TryGetValue(target, out _))
            return tween;
        Hooked.Add(target, engine);
        node.Destroyed += _ => engine.KillTarget(target);
        return tween;
    }
}
