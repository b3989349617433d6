/*
 * Runs FPSDisplay in a headless host and checks that F3 toggles a text with the frame time and
 * rate in the upper left corner.
 */
using Engine.Hosting;
using Engine.Input;
using VeltraneLab;

namespace Game.Tests.Core;

public class FPSDisplayTests
{
    [Fact]
    public void F3_shows_the_smoothed_frame_time_in_the_upper_left_and_hides_it_again()
    {
        var host = new HeadlessHost { Delta = 0.02f };
        var display = host.World.Scenes.CreateScene("S").Add("FPS").AddComponent<FPSDisplay>();
        // Two hundred steps of 0.02 seconds let the smoothed value settle at 20 ms, which is 1000
        // / 20 = 50 frames per second.
        host.Step(200);
        Assert.Empty(host.Renderer.Texts);

        host.PressKey(Key.F3);

        var text = Assert.Single(host.Renderer.Texts);
        Assert.Equal("20.0 ms (50 fps)", text.Text);
        Assert.Equal(38f, text.FontSize);
        // The canvas Y axis points up, so the full canvas height is the top edge.
        Assert.Equal(new System.Numerics.Vector2(0, host.World.CanvasSize.Y), text.Position);
        host.PressKey(Key.F3);
        Assert.Empty(host.Renderer.Texts);
        Assert.False(display.Visible);
    }
}
