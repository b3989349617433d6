/*
 * Checks the sound and music switches of MediaController, with preferences held in memory and a
 * toolkit that records calls in place of real audio. A test sets the stored switches first, then
 * calls Create, and steps the host when the controller's start has to run, since that is where the
 * playlist begins. xUnit builds a new instance of the class for each test, so preferences and
 * recorded calls do not carry over.
 */
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Media;

public class MediaControllerTests
{
    private readonly HeadlessHost _host = new();
    private readonly MemoryPreferences _preferences = new();
    private readonly RecordingAudioToolkit _audio = new();

    [Fact]
    public void A_first_start_has_sound_and_music_on_and_starts_the_default_playlist()
    {
        var media = Create();
        _host.Step();

        Assert.True(media.IsSoundOn);
        Assert.True(media.IsMusicOn);
        Assert.Equal(["music play Default"], _audio.Calls);
    }

    [Fact]
    public void With_music_off_the_start_plays_no_music()
    {
        _preferences.SetInt(MediaRepository.MusicOnKey, 0);
        Create();
        // The step lets the start run; without it the empty list would prove nothing.
        _host.Step();

        Assert.Empty(_audio.Calls);
    }

    [Theory]
    [InlineData(true, Sfx.CommonTap, null, "sound CommonTap")]
    [InlineData(true, Sfx.PopupOpen, null, "sound PopupOpen")]
    [InlineData(true, Sfx.LetterSequence, 1, "sound LetterSequence1")]
    [InlineData(true, Sfx.LetterSequence, 6, "sound LetterSequence6")]
    [InlineData(false, Sfx.PopupClose, null, null)]
    [InlineData(false, Sfx.LetterSequence, 2, null)]
    public void Sounds_are_played_by_name_and_only_while_sound_is_on(bool soundOn, Sfx sfx, int? sequence, string? expected)
    {
        // Music is off so that the recorded calls can hold only sounds.
        _preferences.SetInt(MediaRepository.MusicOnKey, 0);
        _preferences.SetInt(MediaRepository.SoundOnKey, soundOn ? 1 : 0);
        var media = Create();

        // The played name is the enum name with the sequence number appended when there is one:
        // LetterSequence and 6 give "LetterSequence6".
        media.PlaySound(sfx, sequence);

        Assert.Equal(expected == null ? [] : [expected], _audio.Calls);
    }

    [Fact]
    public void Switching_sound_off_leaves_the_music_alone_and_is_stored()
    {
        var media = Create();
        _host.Step();
        _audio.Calls.Clear();

        // The toggle returns the new state, so the first call gives false and the one at the end
        // gives true.
        Assert.False(media.ToggleSound());
        media.PlaySound(Sfx.PopupOpen);

        Assert.Empty(_audio.Calls);
        Assert.Equal(0, _preferences.GetInt(MediaRepository.SoundOnKey));
        Assert.True(media.ToggleSound());
    }

    [Fact]
    public void Switching_music_off_and_on_pauses_and_resumes_the_same_playlist()
    {
        var media = Create();
        _host.Step();

        Assert.False(media.ToggleMusic());
        Assert.True(media.ToggleMusic());

        // A second "music play" here would mean the playlist was restarted and not resumed.
        Assert.Equal(["music play Default", "music pause", "music unpause"], _audio.Calls);
        Assert.True(media.IsMusicOn);
    }

    [Fact]
    public void Switching_music_on_when_it_was_never_started_starts_the_playlist()
    {
        _preferences.SetInt(MediaRepository.MusicOnKey, 0);
        var media = Create();
        // The playlist name is set before the start, and as music is off nothing plays until the
        // toggle. There is no paused music to resume then, so the toggle must play the list by
        // name.
        media.MusicPlaylistName = "Calm";
        _host.Step();

        Assert.True(media.ToggleMusic());

        Assert.Equal(["music play Calm"], _audio.Calls);
    }

    private MediaController Create() =>
        _host.World.Scenes.CreateScene("S").Add("Media")
            .AddComponent(new MediaController(new PreferencesGameStorage(_preferences, new FixedLanguage()), _audio));
}
