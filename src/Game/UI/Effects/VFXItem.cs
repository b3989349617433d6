using Engine;

namespace VeltraneLab;

/// <summary>
/// One background effect of the game: its identifier and the particle systems that take the theme's
/// colours. Shown and hidden by <see cref="UIController.SetBackgroundVfx"/>.
/// </summary>
public sealed class VFXItem : Component
{
    public VFXNames Id { get; set; }

    /// <summary>The effect's particle system; when unset, the node's own is taken.</summary>
    public ParticleEmitter? ParticleSystem { get; set; }

    /// <summary>The particle system whose start colour follows the theme; when unset, <see cref="ParticleSystem"/>.</summary>
    public ParticleEmitter? ColoredParticleSystem { get; set; }

    /// <summary>Further layers of the effect (glows, far layers) that take the same start colours.</summary>
    public List<ParticleEmitter> CompanionSystems { get; set; } = [];

    /// <summary>
    /// Colours the particles with the theme's <see cref="Theme.BackgroundVFXColors"/>: one colour is
    /// every particle's start colour; with two or more each particle takes a random blend of the
    /// first two. No colours leave the effect as it is.
    /// </summary>
    public void UpdateRender(Theme theme)
    {
        var colors = theme.BackgroundVFXColors;
        if (colors == null || colors.Count == 0)
            return;
        var (min, max) = colors.Count == 1 ? (colors[0], colors[0]) : (colors[0], colors[1]);
        if ((ColoredParticleSystem ?? FindParticleSystem()) is { } colored)
            SetStartColors(colored, min, max);
        foreach (var companion in CompanionSystems)
            SetStartColors(companion, min, max);
    }

    protected override void Awake() => FindParticleSystem();

    private ParticleEmitter? FindParticleSystem() => ParticleSystem ??= Node.GetComponent<ParticleEmitter>();

    private static void SetStartColors(ParticleEmitter emitter, Color min, Color max)
    {
        emitter.StartColorMin = min;
        emitter.StartColorMax = max;
    }
}
