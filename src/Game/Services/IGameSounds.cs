namespace VeltraneLab;

/// <summary>Plays the game's sound effects (nothing while sound is off).</summary>
public interface IGameSounds
{
    void PlaySound(Sfx sfx);
}
