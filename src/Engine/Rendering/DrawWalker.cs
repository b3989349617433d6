/*
 * Recursively paints a node's own graphics, then its children in list order, so children cover
 * their parent and later siblings cover earlier ones. Alpha and clip travel down in the shared
 * context, and each call puts back what it changed before returning to its caller.
 */
namespace Engine.Rendering;

/// <summary>Walks the visible trees of the loaded scenes in draw order and emits their commands.</summary>
internal static class DrawWalker
{
    public static void Draw(Node node, RenderContext context)
    {
        if (!node.ActiveInHierarchy)
            return;
        var alpha = context.Alpha;
        var group = node.GetComponent<AlphaGroup>();
        // A group of 0.5 under an inherited 0.5 gives 0.25, or 0.5 when it ignores parent groups.
        var nodeAlpha = group is { Enabled: true } ? (group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha) : alpha;
        if (nodeAlpha <= 0.001f)
            return;

        var mask = node.GetComponent<Mask>();
        var masking = mask is { Enabled: true };
        context.Alpha = nodeAlpha;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } g && (!masking || mask!.ShowGraphic))
                g.Draw(context);
        }

        var previousClip = context.Clip;
        // The clip starts after the node's own graphics, so it limits only descendants.
        if (masking)
        {
            var clip = node.WorldRect;
            if (previousClip is { } outer)
                clip = clip.Intersect(outer);
            context.Clip = clip;
            context.Renderer.PushClip(clip);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Draw(children[i], context);

        if (masking)
        {
            context.Renderer.PopClip();
            context.Clip = previousClip;
        }

        context.Alpha = alpha;
    }
}
