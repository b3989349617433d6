/*
 * Checks the message DisplayCheck.Problem gives when no window can be opened, and that it gives
 * null when one can. The environment values and the attempt to open the display are passed in, so
 * the outcome does not depend on the machine running the tests.
 */
using Engine.Raylib.Window;

namespace Desktop.Tests.Window;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, "No display: neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("", "", true, "No display: neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(null, "wayland-0", true, "No X display: WAYLAND_DISPLAY is set but DISPLAY is not")]
    [InlineData(":99", null, false, "No display: the X display ':99' cannot be opened")]
    [InlineData(":0", null, true, null)]
    public void A_window_is_only_opened_when_an_x_display_answers(string? display, string? wayland, bool opens, string? problem)
    {
        var message = DisplayCheck.Problem(usesX: true, display, wayland, _ => opens);

        if (problem == null)
            Assert.Null(message);
        else
            Assert.StartsWith(problem, message);
    }

    /// <summary>
    /// Without X, neither the missing variables nor the failing probe matters.
    /// </summary>
    [Fact]
    public void Other_systems_always_have_a_display() => Assert.Null(DisplayCheck.Problem(usesX: false, null, null, _ => false));
}
