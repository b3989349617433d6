using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// Tweens of a node's rectangle transform, played by its world's tween engine with the node as target, so
/// they die with the node: <c>panel.ScaleTo(1, 0.35f, Ease.OutBack).SetDelay(0.1f).OnComplete(Shown)</c>.
/// </summary>
public static class NodeTweenExtensions
{
    // Completion callbacks may start new tweens in the subtree; a chain that never ends is cut off here.
    private const int MaxFinishRounds = 32;

    /// <summary>A movement's duration, or none with reduced motion on (the node jumps; fades keep theirs).</summary>
    private static float Motion(Node node, float duration) => (node.World ?? World.Current)?.ReducedMotion == true ? 0f : duration;

    /// <summary>The tween engine that plays this node's tweens.</summary>
    public static TweenEngine Tweens(this Node node) => NodeTweening.EngineFor(node, node);

    /// <summary>Tweens the anchored position.</summary>
    public static Tweener<Vector2> MoveTo(this Node node, Vector2 anchoredPosition, float duration, Ease ease = Ease.OutQuad) =>
        node.Tweens().To(() => node.AnchoredPosition, v => node.AnchoredPosition = v, anchoredPosition, Motion(node, duration)).Own(node, node, ease);

    public static Tweener<float> MoveXTo(this Node node, float x, float duration, Ease ease = Ease.OutQuad) =>
        node.Tweens().To(() => node.AnchoredPosition.X, v => node.AnchoredPosition = node.AnchoredPosition with { X = v }, x, Motion(node, duration))
            .Own(node, node, ease);

    public static Tweener<float> MoveYTo(this Node node, float y, float duration, Ease ease = Ease.OutQuad) =>
        node.Tweens().To(() => node.AnchoredPosition.Y, v => node.AnchoredPosition = node.AnchoredPosition with { Y = v }, y, Motion(node, duration))
            .Own(node, node, ease);

    /// <summary>Tweens the world position of the pivot (canvas units).</summary>
    public static Tweener<Vector2> WorldMoveTo(this Node node, Vector2 position, float duration, Ease ease = Ease.OutQuad) =>
        node.Tweens().To(() => node.Position, v => node.Position = v, position, Motion(node, duration)).Own(node, node, ease);

    public static Tweener<float> WorldMoveXTo(this Node node, float x, float duration, Ease ease = Ease.OutQuad) =>
        node.Tweens().To(() => node.Position.X, v => node.Position = node.Position with { X = v }, x, Motion(node, duration)).Own(node, node, ease);

    public static Tweener<float> WorldMoveYTo(this Node node, float y, float duration, Ease ease = Ease.OutQuad) =>
        node.Tweens().To(() => node.Position.Y, v => node.Position = node.Position with { Y = v }, y, Motion(node, duration)).Own(node, node, ease);

    /// <summary>Tweens the scale to <paramref name="scale"/> on every axis.</summary>
    public static Tweener<Vector3> ScaleTo(this Node node, float scale, float duration, Ease ease = Ease.OutQuad) =>
        node.ScaleTo(new Vector3(scale), duration, ease);

    public static Tweener<Vector3> ScaleTo(this Node node, Vector3 scale, float duration, Ease ease = Ease.OutQuad) =>
        node.Tweens().To(() => node.LocalScale, v => node.LocalScale = v, scale, Motion(node, duration)).Own(node, node, ease);

    public static Tweener<float> ScaleXTo(this Node node, float x, float duration, Ease ease = Ease.OutQuad) =>
        node.Tweens().To(() => node.LocalScale.X, v => node.LocalScale = node.LocalScale with { X = v }, x, Motion(node, duration)).Own(node, node, ease);

    public static Tweener<float> ScaleYTo(this Node node, float y, float duration, Ease ease = Ease.OutQuad) =>
        node.Tweens().To(() => node.LocalScale.Y, v => node.LocalScale = node.LocalScale with { Y = v }, y, Motion(node, duration)).Own(node, node, ease);

    /// <summary>Tweens the rotation (degrees, counter-clockwise); <see cref="RotateMode.Fast"/> takes the short way round.</summary>
    public static Tweener<float> RotateTo(this Node node, float degrees, float duration, RotateMode mode = RotateMode.Fast, Ease ease = Ease.OutQuad) =>
        node.Tweens().Rotate(() => node.LocalRotation, v => node.LocalRotation = v, degrees, Motion(node, duration), mode).Own(node, node, ease);

    /// <summary>Tweens the size delta (the size itself when both anchors meet).</summary>
    public static Tweener<Vector2> SizeTo(this Node node, Vector2 sizeDelta, float duration, Ease ease = Ease.OutQuad) =>
        node.Tweens().To(() => node.SizeDelta, v => node.SizeDelta = v, sizeDelta, Motion(node, duration)).Own(node, node, ease);

    /// <summary>Tweens the upper-right anchor (a gauge filling its parent, for one).</summary>
    public static Tweener<Vector2> AnchorMaxTo(this Node node, Vector2 anchorMax, float duration, Ease ease = Ease.OutQuad) =>
        node.Tweens().To(() => node.AnchorMax, v => node.AnchorMax = v, anchorMax, Motion(node, duration)).Own(node, node, ease);

    /// <summary>Kicks the scale by <paramref name="punch"/> and swings it back to where it was; see <see cref="TweenEngine.Punch(Func{Vector3}, Action{Vector3}, Vector3, float, int, float)"/>.</summary>
    public static Tweener<Vector3> PunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        node.Tweens().Punch(() => node.LocalScale, v => node.LocalScale = v, punch, Motion(node, duration), vibrato, elasticity).Own(node, node, Ease.Linear);

    /// <summary>Kicks the anchored position by <paramref name="punch"/> and swings it back to where it was.</summary>
    public static Tweener<Vector2> PunchPosition(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        node.Tweens().Punch(() => node.AnchoredPosition, v => node.AnchoredPosition = v, punch, Motion(node, duration), vibrato, elasticity)
            .Own(node, node, Ease.Linear);

    /// <summary>Kills the tweens of this node and of its components (not of its children).</summary>
    public static int KillTweens(this Node node, bool complete = false)
    {
        if (node.World == null && World.Current == null)
            return 0;
        var engine = node.Tweens();
        var killed = engine.KillTarget(node, complete);
        foreach (var component in node.Components)
            killed += engine.KillTarget(component, complete);
        return killed;
    }

    /// <summary>
    /// Jumps every tween of this subtree (nodes and components, active or not, sequences playing any of them
    /// included) to its end with its callbacks; tweens those callbacks start are finished too. For tests.
    /// </summary>
    public static int FinishTweens(this Node node)
    {
        if (node.World == null && World.Current == null)
            return 0;
        var targets = new HashSet<object>(ReferenceEqualityComparer.Instance);
        CollectTargets(node, targets);
        var engine = node.Tweens();
        var finished = 0;
        for (var round = 0; round < MaxFinishRounds; round++)
        {
            var count = engine.CompleteTargets(targets.Contains);
            if (count == 0)
                return finished;
            finished += count;
        }

        Log.Warning($"Could not finish every tween under '{node.Path}': their callbacks keep starting new ones");
        return finished;
    }

    private static void CollectTargets(Node node, HashSet<object> targets)
    {
        targets.Add(node);
        foreach (var component in node.Components)
            targets.Add(component);
        foreach (var child in node.Children)
            CollectTargets(child, targets);
    }
}
