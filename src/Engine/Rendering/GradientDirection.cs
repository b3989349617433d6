namespace Engine.Rendering;

/// <summary>Direction of a two-colour gradient: from <see cref="QuadCommand.Color"/> to <see cref="QuadCommand.GradientColor"/>.</summary>
public enum GradientDirection
{
    None,

    /// <summary>Bottom colour = Color, top colour = GradientColor.</summary>
    Vertical,

    /// <summary>Left colour = Color, right colour = GradientColor.</summary>
    Horizontal,
}
