namespace VeltraneLab;

/// <summary>White particle pictures for the effects, tinted by the emitter (see <see cref="IconLibrary.GetParticle"/>).</summary>
public enum ParticleSprite
{
    /// <summary>A round dot fading out from its centre (fireflies, bokeh, glows).</summary>
    SoftDot,

    /// <summary>A crisp round disc (floating circles, confetti dots).</summary>
    Disc,

    /// <summary>A thin soft-edged ring (light tunnel).</summary>
    Ring,

    /// <summary>A four-pointed twinkle (sparkles).</summary>
    Sparkle,

    /// <summary>A six-armed snowflake.</summary>
    Snowflake,

    /// <summary>A leaf with its middle vein, pointing up.</summary>
    Leaf,

    /// <summary>A falling drop stretched into a streak, pointing down.</summary>
    RainStreak,

    /// <summary>A long beam, bright at the top and fading downwards (sun rays).</summary>
    Ray,

    /// <summary>A large, very soft puff (fog).</summary>
    Puff,

    /// <summary>A bright head with a fading tail to the left (shooting stars).</summary>
    Trail,
}
