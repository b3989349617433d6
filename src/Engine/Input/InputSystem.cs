using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Routes the raw events of a frame: pointer presses, drags, releases, clicks, hover and the wheel to
/// the handlers of the node under the pointer; keys to key handlers (see <see cref="IKeyHandler"/>)
/// and to the per-frame key state.
/// </summary>
public sealed partial class InputSystem
{
    /// <summary>Distance in canvas units a press must move before it becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly World _world;
    private readonly List<InputEvent> _queued = [];
    private readonly List<InputEvent> _frame = [];
    private readonly HashSet<Key> _held = [];
    private readonly List<Key> _pressed = [];
    private readonly List<int> _typed = [];

    internal InputSystem(World world) => _world = world;

    /// <summary>The back key (Escape) was pressed this frame and no key handler took it.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Keys pressed this frame that no key handler took, in order.</summary>
    public IReadOnlyList<Key> KeysPressed => _pressed;

    /// <summary>Characters typed this frame that no key handler took.</summary>
    public IReadOnlyList<int> TypedText => _typed;

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Marks this frame's back key as handled.</summary>
    public void UseBack() => BackPressed = false;

    /// <summary>Queues an event for the next frame (scripts and tests).</summary>
    public void Enqueue(InputEvent e) => _queued.Add(e);

    internal void Process(IInputSource? source)
    {
        BackPressed = false;
        _pressed.Clear();
        _typed.Clear();
        _frame.Clear();
        source?.Poll(_frame);
        if (_queued.Count > 0)
        {
            _frame.AddRange(_queued);
            _queued.Clear();
        }

        foreach (var e in _frame)
            Handle(e);
    }

    private void Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                PointerDown(e.Position, e.Button);
                break;
            case InputEventKind.PointerMove:
                PointerMove(e.Position);
                break;
            case InputEventKind.PointerUp:
                PointerUp(e.Position);
                break;
            case InputEventKind.Scroll:
                Scroll(e.Position, e.WheelDelta);
                break;
            case InputEventKind.KeyDown:
                _held.Add(e.Key);
                if (!OfferKey(e.Key, 0))
                {
                    _pressed.Add(e.Key);
                    if (e.Key == Key.Escape)
                        BackPressed = true;
                }

                break;
            case InputEventKind.KeyUp:
                _held.Remove(e.Key);
                break;
            case InputEventKind.Text:
                if (!OfferKey(Key.None, e.Codepoint))
                    _typed.Add(e.Codepoint);
                break;
            case InputEventKind.Back:
                BackPressed = true;
                break;
            case InputEventKind.TouchDown or InputEventKind.TouchMove or InputEventKind.TouchUp:
                HandleTouch(e);
                break;
            case InputEventKind.FocusLost:
                _held.Clear();
                _touches.Clear();
                _world.SetPaused(true);
                break;
            case InputEventKind.FocusGained:
                _world.SetPaused(false);
                break;
            case InputEventKind.Quit:
                _world.RequestQuit();
                break;
            case InputEventKind.Resize:
                _world.SetScreenSize(e.Position);
                break;
        }
    }

    /// <summary>The top node whose graphic is under a world point, honouring groups, masks and inactive nodes.</summary>
    public Node? Raycast(Vector2 point)
    {
        var scenes = _world.Scenes.DrawOrder;
        for (var i = scenes.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(scenes[i].Root, point);
            if (hit != null)
                return hit;
        }

        return null;
    }

    private static Node? RaycastNode(Node node, Vector2 point)
    {
        if (!node.ActiveInHierarchy)
            return null;
        var group = node.GetComponent<AlphaGroup>();
        if (group is { Enabled: true, BlocksInput: false })
            return null;
        var mask = node.GetComponent<Mask>();
        if (mask is { Enabled: true } && !node.Rect.Contains(node.InverseTransformPoint(point)))
            return null;

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(children[i], point);
            if (hit != null)
                return hit;
        }

        foreach (var c in node.Components)
        {
            if (c is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g && g.HitTest(point))
                return node;
        }

        return null;
    }

    /// <summary>False when an alpha group above the node turns interaction off.</summary>
    public static bool IsInteractable(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var group = n.GetComponent<AlphaGroup>();
            if (group is not { Enabled: true })
                continue;
            if (!group.Interactable)
                return false;
            if (group.IgnoreParentGroups)
                return true;
        }

        return true;
    }

    /// <summary>The nearest live component of type T on the node or its ancestors.</summary>
    internal static T? FindHandler<T>(Node? node)
        where T : class
    {
        for (var n = node; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is T t && c.IsActiveAndEnabled)
                    return t;
            }
        }

        return null;
    }
}
