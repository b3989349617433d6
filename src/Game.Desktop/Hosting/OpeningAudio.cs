using Engine.Audio;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// The sound device while it is still opening on a worker: the game can be built against it at once,
/// and the first call that needs the device waits for it (the first sound is asked for well after).
/// </summary>
internal sealed class OpeningAudio(Lazy<IAudio> device) : IAudio
{
    private IAudio Device => device.Value;

    public bool IsAvailable => Device.IsAvailable;

    public bool IsMusicPlaying => Device.IsMusicPlaying;

    public float MusicVolume
    {
        get => Device.MusicVolume;
        set => Device.MusicVolume = value;
    }

    public bool LoadSound(string name, ReadOnlyMemory<byte> wav) => Device.LoadSound(name, wav);

    public bool HasSound(string name) => Device.HasSound(name);

    public void PlaySound(string name, float volume = 1f, float pitch = 1f) => Device.PlaySound(name, volume, pitch);

    public bool LoadMusic(ReadOnlyMemory<byte> wav) => Device.LoadMusic(wav);

    public void PlayMusic() => Device.PlayMusic();

    public void PauseMusic() => Device.PauseMusic();

    public void ResumeMusic() => Device.ResumeMusic();

    public void StopMusic() => Device.StopMusic();

    public void Update() => Device.Update();
}
