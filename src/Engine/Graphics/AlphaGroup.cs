namespace Engine;

/// <summary>
/// Alpha for a whole subtree (multiplied down the tree), and whether the subtree takes input:
/// <see cref="BlocksInput"/> false lets the pointer pass through to what is below; <see cref="Interactable"/>
/// false still catches the pointer but delivers nothing inside.
/// </summary>
public sealed class AlphaGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksInput { get; set; } = true;

    /// <summary>When true, alpha and flags of groups above do not apply below this one.</summary>
    public bool IgnoreParentGroups { get; set; }
}
