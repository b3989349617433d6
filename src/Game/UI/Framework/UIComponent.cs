using Engine;

namespace VeltraneLab;

/// <summary>Base of the UI components: quick access to the node's rectangle and its alpha group.</summary>
public abstract class UIComponent : Component
{
    private AlphaGroup? _canvasGroup;

    /// <summary>The node's rectangle transform.</summary>
    public Node RectT => Node;

    /// <summary>The node's alpha group, added on first use when the node has none.</summary>
    public AlphaGroup CG => _canvasGroup ??= Node.GetOrAddComponent<AlphaGroup>();
}
