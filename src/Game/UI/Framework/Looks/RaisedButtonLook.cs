using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// The pressed and disabled looks of a raised button: held down, the face sinks towards its edge;
/// disabled, the whole button fades to the button's <see cref="UIButton.DisabledAlpha"/>.
/// </summary>
public sealed class RaisedButtonLook : Component
{
    private const float PressSeconds = 0.06f;

    private UIButton? _button;
    private float _restY;

    /// <summary>The face that sinks; its anchored y at rest is taken when the look starts.</summary>
    public Node? Face { get; set; }

    /// <summary>How far the face sinks while held.</summary>
    public float PressDepth { get; set; } = 6f;

    protected override void Awake()
    {
        _button = Node.GetComponent<UIButton>();
        if (Face != null)
            _restY = Face.AnchoredPosition.Y;
        if (_button == null)
            return;
        _button.StateChanged += OnStateChanged;
        OnStateChanged(_button.State);
    }

    protected override void OnDestroy()
    {
        if (_button != null)
            _button.StateChanged -= OnStateChanged;
    }

    private void OnStateChanged(ButtonState state)
    {
        Node.GetOrAddComponent<AlphaGroup>().Alpha = state == ButtonState.Disabled ? _button!.DisabledAlpha : 1f;
        if (Face == null)
            return;
        Face.KillTweens();
        var y = state == ButtonState.Pressed ? _restY - PressDepth : _restY;
        if (Face.ActiveInHierarchy)
            Face.MoveYTo(y, PressSeconds);
        else
            Face.AnchoredPosition = Face.AnchoredPosition with { Y = y };
    }
}
