/*
 * Builds a scrolling list of 30 buttons in a world with a fake clock and checks that, once
 * settled, its frames allocate no managed memory.
 */
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Widgets;

public class SteadyFrameTests
{
    [Fact]
    public void A_still_screen_of_widgets_allocates_nothing_per_frame()
    {
        var world = new World(new FakeTimeProvider());
        var scene = world.Scenes.CreateScene("Screen");
        var scroll = ScrollView.Create(scene.Root);
        scroll.Node.Stretch();
        var content = scroll.Content!;
        content.AddComponent<VerticalLayout>().Spacing = 10;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 30; i++)
        {
            var row = content.AddChild($"Row {i}");
            row.AddComponent<Fixtures.TestBox>();
            row.AddComponent<Button>().Clicked += () => { };
        }

        scroll.ValueChanged += _ => { };
        // Layout and first-use work may allocate, so these frames run before the counter is read.
        // The counter covers only the current thread, which is the one stepping the world.
        for (var i = 0; i < 5; i++)
            world.Step(1 / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            world.Step(1 / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
