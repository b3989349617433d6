using Engine.Input;

namespace Veltrane.Desktop.Hosting;

/// <summary>Polls several input sources in order (the window, then a script).</summary>
public sealed class CompositeInput(params IInputSource[] sources) : IInputSource
{
    public void Poll(List<InputEvent> into)
    {
        foreach (var source in sources)
            source.Poll(into);
    }
}
