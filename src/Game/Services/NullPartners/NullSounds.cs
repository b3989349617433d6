/*
 * Swallows sound requests through one shared, stateless instance, whatever effect is passed.
 */
namespace VeltraneLab;

/// <summary>Silence.</summary>
public sealed class NullSounds : IGameSounds, INullPartner
{
    public static readonly NullSounds Instance = new();

    private NullSounds()
    {
    }

    public void PlaySound(Sfx sfx)
    {
    }
}
