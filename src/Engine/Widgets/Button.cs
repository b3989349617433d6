using Engine.Input;

namespace Engine;

/// <summary>
/// A clickable control: raises <see cref="Clicked"/> when a primary press and release land on it
/// without a drag in between, and shows its state (normal, hovered, pressed, disabled) on a target
/// graphic. A button that is not <see cref="Interactable"/>, or sits under an alpha group that is not,
/// shows the disabled state and does nothing. Derived buttons may gate or delay clicks by overriding
/// <see cref="OnPointerClick"/> and calling <see cref="RaiseClicked"/>.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _target;
    private Color _baseColor = Color.White;
    private Color _applied;
    private ButtonColors _colors = ButtonColors.Default;
    private bool _interactable = true;
    private bool _pointerDown;
    private bool _pointerInside;
    private Color _fromTint = Color.White;
    private Color _toTint = Color.White;
    private float _fadeElapsed;
    private float _fadeDuration;

    /// <summary>Raised on each accepted click. A clone of a template keeps the template's listeners.</summary>
    public event Action? Clicked;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Refresh(instant: false);
        }
    }

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    /// <summary>The state tints; new tints show at once.</summary>
    public ButtonColors Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            Refresh(instant: true);
        }
    }

    /// <summary>The graphic that shows the state; the first graphic of the node unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            _target = value;
            if (value != null)
            {
                _baseColor = value.Color;
                _applied = value.Color;
            }
        }
    }

    public ButtonState State { get; private set; }

    /// <summary>Interactable itself and not switched off by an alpha group above.</summary>
    public bool IsInteractable => _interactable && NodeOrNull != null && InputSystem.IsInteractable(Node);

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable)
            return;
        _pointerDown = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        if (e.Button != 0)
            return;
        _pointerDown = false;
        Refresh(instant: false);
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable)
            return;
        RaiseClicked();
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        _pointerInside = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        _pointerInside = false;
        Refresh(instant: false);
    }

    /// <summary>Runs the click listeners now; one that throws is logged and the others still run.</summary>
    protected void RaiseClicked()
    {
        var listeners = Clicked;
        if (listeners == null)
            return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception ex)
            {
                Log.Error($"Could not run a click of '{NodeOrNull?.Path}': {ex}");
            }
        }
    }

    /// <summary>Called when the shown state changes, after the transition has been started.</summary>
    protected virtual void OnStateChanged(ButtonState previous, ButtonState state)
    {
    }

    protected override void Awake()
    {
        if (_target == null && Node.GetComponent<Graphic>() is { } graphic)
            TargetGraphic = graphic;
    }

    protected override void OnEnable() => Refresh(instant: true);

    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        Refresh(instant: true);
    }

    protected internal override void Update()
    {
        // Alpha groups change without telling anyone, and a press that turns into a drag is no press.
        Refresh(instant: false);
        if (_fadeElapsed < _fadeDuration)
        {
            _fadeElapsed += World?.Clock.UnscaledDeltaTime ?? 0;
            Apply();
        }
    }

    private ButtonState Wanted()
    {
        if (!IsInteractable)
            return ButtonState.Disabled;
        var dragging = _pointerDown && World?.Input.Pointer.IsDragging == true;
        if (_pointerDown && _pointerInside && !dragging)
            return ButtonState.Pressed;
        return _pointerInside && !dragging ? ButtonState.Hovered : ButtonState.Normal;
    }

    private void Refresh(bool instant)
    {
        var wanted = Wanted();
        if (wanted == State && !instant)
            return;
        var previous = State;
        State = wanted;
        _fromTint = CurrentTint();
        _toTint = _colors.For(wanted);
        _fadeElapsed = 0;
        _fadeDuration = instant ? 0 : Math.Max(0, _colors.FadeDuration);
        Apply();
        if (previous != wanted)
            OnStateChanged(previous, wanted);
    }

    private Color CurrentTint() =>
        _fadeDuration <= 0 || _fadeElapsed >= _fadeDuration ? _toTint : Color.Lerp(_fromTint, _toTint, _fadeElapsed / _fadeDuration);

    private void Apply()
    {
        if (Transition != ButtonTransition.ColorTint || _target == null)
            return;
        // A colour set by someone else since our last write is the new look at rest.
        if (_target.Color != _applied)
            _baseColor = _target.Color;
        _applied = _baseColor * CurrentTint();
        _target.Color = _applied;
    }
}
