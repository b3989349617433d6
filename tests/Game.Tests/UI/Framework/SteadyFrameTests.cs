/*
 * Guards against garbage made on each frame: it builds the main UI in a bare World without a host,
 * opens a popup and then requires 120 frames to allocate zero bytes on the current thread.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using VeltraneLab;

namespace Game.Tests.UI.Framework;

public class SteadyFrameTests
{
    [Fact]
    public void A_steady_frame_of_the_screens_and_a_popup_allocates_nothing()
    {
        // The recording renderer boxes every command it is given, so the frame is drawn into nothing.
        var world = new World(renderer: NullRenderer.Instance);
        world.SetScreenSize(new Vector2(1080, 1920));
        world.MakeCurrent();
        var ui = MainUiBuilder.Build(world.Scenes.CreateScene("Main").Add("Main").Stretch(), new UiBuilders());
        world.Step(1f / 60f);
        ui.Popups.Show(PopupNames.ExitGame);
        // One second of frames lets the popup's opening and any first-use allocations pass before
        // counting starts.
        for (var i = 0; i < 60; i++)
            world.Step(1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
            world.Step(1f / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(ui.Popups.Popups[(int)PopupNames.ExitGame].Node.ActiveInHierarchy);
    }
}
