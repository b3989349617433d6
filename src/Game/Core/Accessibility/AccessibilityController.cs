using Engine;

namespace VeltraneLab;

/// <summary>
/// The player's accessibility choices, kept with the other preferences: text size (100–200 %), a
/// colour-blind safe palette, and reduced motion. It applies them to the world (labels, tweens,
/// particles) at start and whenever one changes, and tells the views that restyle themselves.
/// </summary>
public sealed class AccessibilityController : SingletonComponent<AccessibilityController>
{
    public const string TextScaleKey = "accessibility-text-scale";
    public const string ColourBlindKey = "accessibility-colour-blind";
    public const string ReducedMotionKey = "accessibility-reduced-motion";

    public const float MinTextScale = 1f;
    public const float MaxTextScale = 2f;
    public const float TextScaleStep = 0.25f;

    private readonly IGameStorage _storage;

    public AccessibilityController(IGameStorage storage)
    {
        _storage = storage;
    }

    /// <summary>Raised after a choice changed (the board redraws with the palette, labels lay out again).</summary>
    public event Action? Changed;

    /// <summary>The text size factor, 1..2, in steps of a quarter.</summary>
    public float TextScale
    {
        get
        {
            var v = _storage.GetFloat(TextScaleKey, MinTextScale);
            return float.IsFinite(v) ? Math.Clamp(MathF.Round(v / TextScaleStep) * TextScaleStep, MinTextScale, MaxTextScale) : MinTextScale;
        }
    }

    public bool ColourBlindPalette => _storage.GetBool(ColourBlindKey, false);

    public bool ReducedMotion => _storage.GetBool(ReducedMotionKey, false);

    /// <summary>Stores the text size (rounded to a step, within 100–200 %) and applies it.</summary>
    public void SetTextScale(float scale)
    {
        var v = float.IsFinite(scale) ? Math.Clamp(MathF.Round(scale / TextScaleStep) * TextScaleStep, MinTextScale, MaxTextScale) : MinTextScale;
        _storage.SetFloat(TextScaleKey, v);
        Apply();
    }

    public void SetColourBlindPalette(bool on)
    {
        _storage.SetBool(ColourBlindKey, on);
        Apply();
    }

    public void SetReducedMotion(bool on)
    {
        _storage.SetBool(ReducedMotionKey, on);
        Apply();
    }

    protected override void Awake()
    {
        base.Awake();
        ApplyToWorld();
    }

    private void Apply()
    {
        ApplyToWorld();
        Changed?.Invoke();
    }

    private void ApplyToWorld()
    {
        var world = World ?? World.Current;
        if (world == null)
        {
            CommonLogger.LogError("Could not apply the accessibility settings: the controller is not in a world");
            return;
        }

        world.TextScale = TextScale;
        world.ReducedMotion = ReducedMotion;
    }
}
