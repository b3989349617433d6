namespace Engine.Tweens;

/// <summary>
/// Tweens of colours and alphas, played by the world's tween engine with the graphic or group as target,
/// so they die with its node.
/// </summary>
public static class GraphicTweenExtensions
{
    /// <summary>Tweens the graphic's colour, alpha included.</summary>
    public static Tweener<Color> ColorTo(this Graphic graphic, Color color, float duration, Ease ease = Ease.OutQuad)
    {
        var node = graphic.NodeOrNull;
        return NodeTweening.EngineFor(node, graphic)
            .To(() => graphic.Color, v => graphic.Color = v, color, duration)
            .Own(node, graphic, ease);
    }

    /// <summary>Tweens only the alpha of the graphic's colour, so a colour change running beside it is kept.</summary>
    public static Tweener<float> FadeTo(this Graphic graphic, float alpha, float duration, Ease ease = Ease.OutQuad)
    {
        var node = graphic.NodeOrNull;
        return NodeTweening.EngineFor(node, graphic)
            .To(() => graphic.Color.A, v => graphic.Color = graphic.Color.WithAlpha(v), alpha, duration)
            .Own(node, graphic, ease);
    }

    /// <summary>Tweens the alpha of a whole subtree.</summary>
    public static Tweener<float> FadeTo(this AlphaGroup group, float alpha, float duration, Ease ease = Ease.OutQuad)
    {
        var node = group.NodeOrNull;
        return NodeTweening.EngineFor(node, group)
            .To(() => group.Alpha, v => group.Alpha = v, alpha, duration)
            .Own(node, group, ease);
    }

    /// <summary>Tweens how much of an image is drawn (progress bars, radial timers).</summary>
    public static Tweener<float> FillTo(this Image image, float amount, float duration, Ease ease = Ease.OutQuad)
    {
        var node = image.NodeOrNull;
        return NodeTweening.EngineFor(node, image)
            .To(() => image.FillAmount, v => image.FillAmount = v, amount, duration)
            .Own(node, image, ease);
    }
}
