namespace Engine.Input;

/// <summary>Something that reports raw input once per frame: the window backend, a script, a test.</summary>
public interface IInputSource
{
    /// <summary>Appends the events that happened since the last poll.</summary>
    void Poll(List<InputEvent> into);
}
