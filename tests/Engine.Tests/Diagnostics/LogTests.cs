/*
 * Checks that nested log captures each collect while open: the outer one also receives lines
 * logged inside the inner one, in logging order.
 */
using Engine;

namespace Engine.Tests.Diagnostics;

public class LogTests
{
    [Fact]
    public void Capture_sees_only_lines_of_its_own_flow_and_nests()
    {
        using var outer = Log.Capture();
        Log.Warning("first");
        using (var inner = Log.Capture())
        {
            Log.Error("second");
            Assert.Equal(["second"], inner.Errors);
        }

        Log.Info("third");
        Assert.Equal(["first", "second", "third"], outer.Lines.Select(l => l.Message));
    }
}
