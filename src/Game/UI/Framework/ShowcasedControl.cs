using Engine;

namespace VeltraneLab;

/// <summary>
/// A game-screen control the tutorial showcase can lift above its dimmed background; its
/// <see cref="ShowcaseObject"/> (a glow or frame) is visible only while it is showcased.
/// </summary>
public abstract class ShowcasedControl : UIComponent
{
    private Node? _showcaseObject;

    /// <summary>The decoration shown while showcased; hidden as soon as it is set and at creation.</summary>
    public Node? ShowcaseObject
    {
        get => _showcaseObject;
        set
        {
            _showcaseObject = value;
            value?.SetActive(IsShowcased);
        }
    }

    public bool IsShowcased { get; private set; }

    /// <summary>Shows the decoration.</summary>
    public void Showcase()
    {
        IsShowcased = true;
        _showcaseObject?.SetActive(true);
    }

    /// <summary>Hides the decoration; controls with their own showcase state end it here too.</summary>
    public virtual void Hide()
    {
        IsShowcased = false;
        _showcaseObject?.SetActive(false);
    }

    protected override void Awake() => _showcaseObject?.SetActive(IsShowcased);
}
