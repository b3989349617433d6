namespace Engine;

/// <summary>
/// A component that hears messages addressed to its node by name (see <see cref="MessageBus"/>):
/// a method name and one text argument.
/// </summary>
public interface IMessageReceiver
{
    /// <summary>Handles the message; false when this component has no method of that name.</summary>
    bool ReceiveMessage(string method, string data);
}
