namespace Engine.Input;

/// <summary>Key routing: keys and typed characters reach the key handlers of the topmost keyboard layer.</summary>
public sealed partial class InputSystem
{
    private readonly List<(IKeyHandler Handler, int Order)> _keyHandlers = [];
    private readonly List<IKeyHandler> _keyRoute = [];
    private KeyboardLayer? _topLayer;

    /// <summary>The topmost live keyboard layer now (the one that takes keys from what is below it), or none.</summary>
    public KeyboardLayer? TopKeyboardLayer()
    {
        KeyRoute();
        return _topLayer;
    }

    /// <summary>
    /// The key handlers that hear a key now, in the order they are asked. A handler is left out
    /// when its node is not interactable (an alpha group above it turns interaction off) or when
    /// it is drawn below the topmost live <see cref="KeyboardLayer"/> (neither on the layer's
    /// subtree nor drawn after it). The rest are asked by <see cref="IKeyHandler.KeyPriority"/>,
    /// highest first; on equal priority the one drawn on top first.
    /// </summary>
    public IReadOnlyList<IKeyHandler> KeyRoute()
    {
        _keyHandlers.Clear();
        _keyRoute.Clear();
        var order = 0;
        var topLayer = -1;
        _topLayer = null;
        var scenes = _world.Scenes.DrawOrder;
        for (var i = 0; i < scenes.Count; i++)
            CollectKeyTargets(scenes[i].Root, ref order, ref topLayer);
        _keyHandlers.RemoveAll(h => h.Order < topLayer);
        // Orders are distinct, so this order is total: by priority, then the one drawn on top first.
        _keyHandlers.Sort((a, b) => a.Handler.KeyPriority != b.Handler.KeyPriority
            ? b.Handler.KeyPriority.CompareTo(a.Handler.KeyPriority)
            : b.Order.CompareTo(a.Order));
        foreach (var (handler, _) in _keyHandlers)
            _keyRoute.Add(handler);
        // A copy: a handler may ask for the route again while it is being walked.
        return [.. _keyRoute];
    }

    private bool OfferKey(Key key, int codepoint)
    {
        foreach (var h in KeyRoute())
        {
            if (key != Key.None ? h.OnKeyDown(key) : h.OnText(codepoint))
                return true;
        }

        return false;
    }

    // Walks live nodes in draw order, numbering them: handlers with their number, and the number of the last live layer.
    private void CollectKeyTargets(Node node, ref int order, ref int topLayer)
    {
        if (!node.ActiveInHierarchy)
            return;
        var at = order++;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is KeyboardLayer layer)
            {
                topLayer = at;
                _topLayer = layer;
            }
            if (c is IKeyHandler handler && IsInteractable(node))
                _keyHandlers.Add((handler, at));
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            CollectKeyTargets(children[i], ref order, ref topLayer);
    }
}
