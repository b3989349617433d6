/*
 * Drives the music and sound sliders of the settings popup with simulated pointer input and
 * compares them with the volumes held by MediaController. Open starts a stage with the popup
 * already shown and hands back the controller, and Slider finds a row's slider by the row's name.
 * The checks run both ways: input must reach the controller, and changes made in the controller
 * must show in the sliders.
 */
using Engine;
using Engine.Input;
using Game.Tests.UI.Framework;
using VeltraneLab;

namespace Game.Tests.UI.Popups;

public class VolumeRowsTests
{
    private const string Face = "Main/UI/Popups/Settings/Column/Container/Panel/Face/";

    private static (UiStage Stage, MediaController Media) Open()
    {
        var stage = UiStage.Start(MenuBuilders.Register, shippedTexts: true);
        var media = Singletons.TryGet<MediaController>()!;
        stage.Popups.Show(PopupNames.Settings);
        stage.Settle();
        return (stage, media);
    }

    private static VolumeSlider Slider(UiStage stage, string row) =>
        stage.Host.Find(Face + row + "/Control/Slider").GetComponent<VolumeSlider>()!;

    [Fact]
    public void Dragging_a_slider_sets_and_stores_its_volume_and_letting_go_of_the_sound_one_plays_a_sample()
    {
        var (stage, media) = Open();
        var music = Slider(stage, VolumeRowsBuilder.MusicVolumeRow);
        var sound = Slider(stage, VolumeRowsBuilder.SoundVolumeRow);
        var rect = music.Node.WorldRect;
        var y = rect.Y + rect.Height / 2;

        // Drags from near the right end to near the left one. Stopping 10 units short of the edge
        // must already give exactly 0, so the slider's range ends inside its rectangle.
        stage.Host.Drag(new(rect.XMax - 10, y), new(rect.X + 10, y));
        Assert.Equal(0f, media.MusicVolume);
        Assert.Equal(0f, music.Value);

        var soundRect = sound.Node.WorldRect;
        stage.Audio.Sounds.Clear();
        // The height is the music slider's middle moved by the distance between the two rows,
        // which hits the sound slider's middle as long as both are equally high. Ending at half
        // its width should give about 0.5.
        stage.Host.Drag(new(soundRect.X + 10, y + soundRect.Y - rect.Y), new(soundRect.X + soundRect.Width / 2, y + soundRect.Y - rect.Y));
        Assert.InRange(media.SoundVolume, 0.4f, 0.6f);
        // A single tap for the whole drag: the sample is played on release and not at each move,
        // and the list was cleared before the drag began.
        Assert.Equal([nameof(Sfx.CommonTap)], stage.Audio.Sounds);
    }

    [Fact]
    public void The_wheel_moves_a_slider_in_steps_and_the_popup_shows_the_stored_volumes_each_time()
    {
        var (stage, media) = Open();
        var music = Slider(stage, VolumeRowsBuilder.MusicVolumeRow);

        // The pointer is moved over the slider before the wheel turns, so that the slider is the
        // control under it.
        stage.Host.Send(InputEvent.Move(music.Node.WorldCenter));
        stage.Host.Send(InputEvent.Wheel(music.Node.WorldCenter, -1f));
        stage.Settle();
        // The volume starts at 1, and one notch of -1 lowers it by one WheelStep.
        Assert.Equal(1f - VolumeSlider.WheelStep, media.MusicVolume, 4);

        stage.Popups.Hide(PopupNames.Settings);
        stage.Settle();
        // Set while the popup is closed, so the slider can show 0.25 only by reading the volume
        // again when it opens.
        media.SetMusicVolume(0.25f);
        stage.Popups.Show(PopupNames.Settings);
        stage.Settle();
        Assert.Equal(0.25f, music.Value);
    }

    [Fact]
    public void A_slider_is_dimmed_while_its_switch_is_off()
    {
        var (stage, media) = Open();
        var sound = Slider(stage, VolumeRowsBuilder.SoundVolumeRow);
        Assert.Equal(1f, sound.Group.Alpha);

        media.ToggleSound();
        stage.Settle();

        // Turning the sound off halves the slider's opacity from 1 to 0.5 while the popup stays
        // open, without reopening it.
        Assert.Equal(0.5f, sound.Group.Alpha);
    }
}
