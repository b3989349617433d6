namespace VeltraneLab;

/// <summary>Sound effects of the UI, played through the media controller (nothing when there is none).</summary>
public static class UiSounds
{
    public static void Play(Sfx sfx) => Singletons.TryGet<MediaController>()?.PlaySound(sfx);
}
