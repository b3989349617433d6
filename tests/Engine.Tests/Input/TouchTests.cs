/*
 * Checks how touches are tracked apart from the pointer. Events are queued on the input system and
 * take effect in the host's next Step, after which the fingers can be read by index in the order
 * they touched. With multi-touch off, a second finger is not kept while the first is down.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Input;

public class TouchTests
{
    private static readonly Vector2 A = new(100, 100);
    private static readonly Vector2 B = new(300, 100);

    private static (TestWorld World, PointerLogger Pointer) Start(bool multiTouch)
    {
        var world = new TestWorld();
        world.World.Input.MultiTouchEnabled = multiTouch;
        // The box covers the whole canvas, so a touch wrongly passed on as a pointer press would
        // hit it and be counted.
        var box = world.Add("Box", 1080, 1920);
        box.AddComponent(new TestBox());
        var logger = box.AddComponent<PointerLogger>();
        return (world, logger);
    }

    private sealed class PointerLogger : Component, IPointerDownHandler
    {
        public int Downs { get; private set; }

        public void OnPointerDown(PointerEvent e) => Downs++;
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Fingers_are_kept_in_the_order_they_touched_and_the_pointer_never_sees_them(bool multiTouch, int kept)
    {
        var (world, pointer) = Start(multiTouch);
        var input = world.World.Input;
        input.Enqueue(InputEvent.TouchBegan(7, A));
        input.Enqueue(InputEvent.TouchBegan(3, B));
        world.Host.Step();

        Assert.Equal(kept, input.TouchCount);
        Assert.Equal(new Touch(7, A), input.GetTouch(0));
        if (kept == 2)
            Assert.Equal(new Touch(3, B), input.GetTouch(1));
        Assert.Equal(0, pointer.Downs);
        Assert.False(input.IsPointerPressed);

        input.Enqueue(InputEvent.TouchMoved(7, B));
        input.Enqueue(InputEvent.TouchEnded(3, B));
        world.Host.Step();
        // Either way finger 7 alone remains: finger 3 was lifted, or was never kept and its lift
        // changes nothing.
        Assert.Equal(1, input.TouchCount);
        Assert.Equal(new Touch(7, B), input.GetTouch(0));

        // An unknown finger's move or lift changes nothing; losing the focus lifts every finger.
        input.Enqueue(InputEvent.TouchEnded(99, A));
        world.Host.Step();
        Assert.Equal(1, input.TouchCount);
        input.Enqueue(new InputEvent(InputEventKind.FocusLost));
        world.Host.Step();
        Assert.Equal(0, input.TouchCount);
    }
}
