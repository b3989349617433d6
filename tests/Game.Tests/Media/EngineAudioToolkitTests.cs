/*
 * Runs the audio toolkit under a MediaController in a headless world and checks what reaches a
 * recording device: music transitions, sounds by name, fades, volumes and content that is built
 * late or fails. The controller comes from Create, and stepping the host drives loading and
 * fading, so most checks need frames to pass first. Volumes and switches go through in-memory
 * preferences, which must be filled before Create when a test wants stored values.
 */
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Media;

/// <summary>The toolkit over a device double that, like the real device, is not "playing" while paused.</summary>
public class EngineAudioToolkitTests
{
    /// <summary>
    /// Short generated tones stand for the content. A numbered sound is looked up as its name plus
    /// the number, so LetterSequence with 6 needs the key "LetterSequence6".
    /// </summary>
    private static readonly SoundBank Bank = new(
        new Dictionary<string, byte[]> { ["CommonTap"] = WavFile.Tone(880, 0.1f), ["LetterSequence6"] = WavFile.Tone(660, 0.1f) },
        new Dictionary<string, byte[]> { ["Default"] = WavFile.Tone(220, 1f) });

    private readonly HeadlessHost _host = new();
    private readonly MemoryPreferences _preferences = new();
    private readonly RecordingAudio _device = new();

    [Fact]
    public void Music_switched_off_and_on_resumes_where_it_paused_instead_of_starting_again()
    {
        var media = Create(new EngineAudioToolkit(_device, Bank));
        _host.Step();

        media.ToggleMusic();
        media.ToggleMusic();

        // A single load and play show that the second toggle continued the paused track.
        Assert.Equal(["music:load", "music:play", "music:pause", "music:resume"], _device.Calls.Where(c => c.StartsWith("music:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Sounds_play_by_name_and_an_unknown_name_is_reported_once()
    {
        var media = Create(new EngineAudioToolkit(_device, Bank));
        using var log = Log.Capture();

        media.PlaySound(Sfx.LetterSequence, 6);
        media.PlaySound(Sfx.Praise);
        // Asked twice on purpose: the expected log has one warning, so a missing sound cannot
        // flood it.
        media.PlaySound(Sfx.Praise);

        Assert.Equal(["LetterSequence6"], _device.Played);
        Assert.Equal(["Could not play sound Praise: there is no audio item of that name"], log.Warnings);
    }

    [Fact]
    public void Content_made_off_the_frame_starts_after_the_first_frame_and_keeps_what_was_asked_meanwhile()
    {
        // Lets the test decide when the sounds are finished, so requests can be made while they
        // are still being built.
        var building = new TaskCompletionSource<SoundBank>();
        var started = 0;
        var toolkit = new EngineAudioToolkit(_device, () =>
        {
            started++;
            return building.Task;
        });
        var media = Create(toolkit);
        _host.Step();
        // The factory must not have been called during the first frame, so that building sounds
        // does not hold up the first picture.
        Assert.Equal(0, started);

        media.PlaySound(Sfx.CommonTap);
        // When the bank arrives the tap has waited 0.6 s and the letter 0.1 s, and only the letter
        // is still played. The cut-off for late sounds lies between the two.
        _host.StepSeconds(0.5f);
        media.PlaySound(Sfx.LetterSequence, 6);
        _host.StepSeconds(0.1f);
        building.SetResult(Bank);
        _host.Step(10);

        Assert.Equal(1, started);
        Assert.True(toolkit.IsReady);
        // The tap was asked too long before the sounds were there; the letter just before.
        Assert.Equal(["LetterSequence6"], _device.Played);
        Assert.Contains("music:play", _device.Calls);
    }

    [Fact]
    public void A_failed_synthesis_is_logged_and_the_game_goes_on_silent()
    {
        var toolkit = new EngineAudioToolkit(_device, () => Task.FromException<SoundBank>(new InvalidOperationException("out of memory")));
        var media = Create(toolkit);
        using var log = Log.Capture();

        // Several frames are needed because the build does not start in the first one, and its
        // failure is picked up after that.
        _host.Step();
        _host.Step();
        _host.Step();
        media.PlaySound(Sfx.CommonTap);

        // Ready means that the build is over, not that it succeeded, so code waiting for the
        // toolkit is not stuck after a failure.
        Assert.True(toolkit.IsReady);
        Assert.Empty(_device.Played);
        Assert.Contains("Could not make the game's sounds: out of memory; the game stays silent", log.Errors);
    }

    [Fact]
    public void Losing_focus_fades_the_music_out_then_pauses_it_and_focus_back_resumes_it_fading_in()
    {
        Create(new EngineAudioToolkit(_device, Bank));
        // Long enough for the music to reach full volume, so the fade below is measured from 1.
        _host.StepSeconds(2f);
        Assert.Equal(1f, _device.MusicVolume, 3);

        _host.World.SetPaused(true);
        _host.StepSeconds(0.3f);
        // Taken 0.3 s into the fade, when the volume should be near the middle. The pause must
        // come by 0.7 s, after the fade and not in place of it.
        var halfway = _device.MusicVolume;
        _host.StepSeconds(0.4f);

        Assert.InRange(halfway, 0.3f, 0.7f);
        Assert.Equal("music:pause", _device.Calls[^1]);

        _host.World.SetPaused(false);
        _host.StepSeconds(0.3f);
        Assert.Equal("music:resume", _device.Calls[^1]);
        Assert.InRange(_device.MusicVolume, 0.3f, 0.7f);
        Assert.Equal(["music:load", "music:play", "music:pause", "music:resume"], _device.Calls.Where(c => c.StartsWith("music:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Values are clamped to 0..1, so 3 becomes 1 and -1 becomes 0. NaN, which ordinary comparisons
    /// would let through, becomes full volume.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void Volumes_are_stored_in_range_and_reach_the_device(float asked, float kept)
    {
        var media = Create(new EngineAudioToolkit(_device, Bank));
        _host.StepSeconds(2f);

        media.SetMusicVolume(asked);
        media.SetSoundVolume(asked);

        // The default of -1 lies outside the valid range, so a volume that was never stored fails
        // the check.
        Assert.Equal(kept, _preferences.GetFloat(MediaRepository.MusicVolumeKey, -1f));
        Assert.Equal(kept, _preferences.GetFloat(MediaRepository.SoundVolumeKey, -1f));
        Assert.Equal(kept, _device.MusicVolume, 3);
    }

    [Fact]
    public void Stored_volumes_apply_from_the_start()
    {
        // Written before Create, so the controller finds it on starting. After the opening fade
        // the music must settle at 0.5, not at full volume.
        _preferences.SetFloat(MediaRepository.MusicVolumeKey, 0.5f);
        Create(new EngineAudioToolkit(_device, Bank));
        _host.StepSeconds(2f);

        Assert.Equal(0.5f, _device.MusicVolume, 3);
    }

    /// <summary>
    /// Adding the controller to a scene makes it part of the world, so the host's steps and the
    /// world's pause reach it.
    /// </summary>
    private MediaController Create(IAudioToolkit toolkit) =>
        _host.World.Scenes.CreateScene("S").Add("Media")
            .AddComponent(new MediaController(new PreferencesGameStorage(_preferences, new FixedLanguage()), toolkit));
}
