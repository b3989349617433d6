using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Messages from outside the frame loop (a service library, another thread) to a node named by its
/// name and a method named by its name, with one text argument. They are queued from any thread
/// and delivered in order at the start of the next frame, to every live
/// <see cref="IMessageReceiver"/> on the first active node of that name (scenes in load order, tree
/// order inside a scene). A message whose node or method nobody has is logged and dropped.
/// </summary>
public sealed class MessageBus
{
    private readonly World _world;
    private readonly ConcurrentQueue<(string Node, string Method, string Data)> _queue = new();
    private readonly List<IMessageReceiver> _receivers = [];

    internal MessageBus(World world) => _world = world;

    /// <summary>Messages waiting for the next frame.</summary>
    public int Pending => _queue.Count;

    /// <summary>Queues a message; safe from any thread.</summary>
    public void Send(string nodeName, string method, string data = "")
    {
        ArgumentNullException.ThrowIfNull(nodeName);
        ArgumentNullException.ThrowIfNull(method);
        _queue.Enqueue((nodeName, method, data ?? string.Empty));
    }

    /// <summary>Delivers the messages queued so far (the frame loop calls this at the start of each frame).</summary>
    public void Deliver()
    {
        // Messages sent while delivering wait for the next frame.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var message); i++)
            DeliverOne(message.Node, message.Method, message.Data);
    }

    private void DeliverOne(string nodeName, string method, string data)
    {
        var node = FindNode(nodeName);
        if (node == null)
        {
            Log.Warning($"Could not deliver message {method} to '{nodeName}': no such node");
            return;
        }

        _receivers.Clear();
        foreach (var component in node.Components)
        {
            if (component is IMessageReceiver receiver && component.IsActiveAndEnabled)
                _receivers.Add(receiver);
        }

        var handled = false;
        foreach (var receiver in _receivers)
        {
            try
            {
                handled |= receiver.ReceiveMessage(method, data);
            }
            catch (Exception e)
            {
                handled = true;
                Log.Error($"Could not handle message {method} on '{nodeName}': {e}");
            }
        }

        if (!handled)
            Log.Warning($"Could not deliver message {method} to '{nodeName}': no receiver has that method");
    }

    private Node? FindNode(string name)
    {
        foreach (var scene in _world.Scenes.Loaded)
        {
            if (!scene.IsLoaded)
                continue;
            if (Find(scene.Root, name) is { } node)
                return node;
        }

        return null;
    }

    private static Node? Find(Node node, string name)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
            return null;
        if (node.Name == name && node.Parent != null)
            return node;
        foreach (var child in node.Children)
        {
            if (Find(child, name) is { } found)
                return found;
        }

        return null;
    }
}
