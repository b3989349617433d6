/*
 * Checks that a world can run before it has a renderer: the clock counts all three steps, but only
 * the one after AttachRenderer is drawn, and a second renderer is refused with an exception.
 */
using Engine.Hosting;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Core;

public class LateRendererTests
{
    [Fact]
    public void A_world_built_before_its_window_steps_without_drawing_and_draws_once_the_renderer_is_attached()
    {
        var world = new World(new FakeTimeProvider());
        var scene = world.Scenes.CreateScene("Screen");
        scene.Add("Panel").Stretch().AddComponent<Image>();
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        var renderer = new RecordingRenderer();

        world.AttachRenderer(renderer);
        world.Step(1 / 60f);

        Assert.Equal(3, world.Clock.Frame);
        Assert.Equal(1, renderer.FrameCount);
        Assert.Single(renderer.Quads);
        Assert.Throws<InvalidOperationException>(() => world.AttachRenderer(new RecordingRenderer()));
    }
}
