using Engine.Rendering;

namespace Engine;

/// <summary>An invisible graphic that takes the pointer over its node's rectangle (a scroll view's empty gaps, touch zones).</summary>
public sealed class HitArea : Graphic
{
    public override void Draw(RenderContext context)
    {
    }
}
