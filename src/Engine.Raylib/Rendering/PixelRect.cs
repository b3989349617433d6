namespace Engine.Raylib.Rendering;

/// <summary>A rectangle of window pixels, y down from the top-left corner (what scissor clipping takes).</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public PixelRect Intersect(PixelRect o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Max(x0, Math.Min(X + Width, o.X + o.Width));
        var y1 = Math.Max(y0, Math.Min(Y + Height, o.Y + o.Height));
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
