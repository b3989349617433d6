using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// A button that plays its node's press animation and runs <see cref="OnClick"/> a moment later
/// (<see cref="ButtonInvokeDelay"/>), so the animation is seen before the screen changes. Reacts to
/// the press of the primary pointer button; needs a pointer target on its node.
/// </summary>
public sealed class AnimatedButton : UIComponent, IPointerDownHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>Raised <see cref="ButtonInvokeDelay"/> seconds after an accepted press.</summary>
    public event Action? OnClick;

    /// <summary>The node's animation player; looked up on the node at the first press when not set.</summary>
    public IAnimationPlayer? Animator { get; set; }

    public string PressTriggerName { get; set; } = "Pressed";

    public float ButtonInvokeDelay { get; set; } = 0.15f;

    public void OnPointerDown(PointerEvent e)
    {
        if (e.Button != 0 || !Interactable)
            return;
        Animator ??= FindAnimator();
        if (!IsActiveAndEnabled)
            return;
        Animator?.SetTrigger(PressTriggerName);
        this.Schedule(RaiseClick, ButtonInvokeDelay);
    }

    private void RaiseClick()
    {
        try
        {
            OnClick?.Invoke();
        }
        catch (Exception exception)
        {
            CommonLogger.LogError($"Could not run the click of '{Node.Path}': {exception}");
        }
    }

    private IAnimationPlayer? FindAnimator()
    {
        foreach (var component in Node.Components)
        {
            if (component is IAnimationPlayer player)
                return player;
        }

        return null;
    }
}
