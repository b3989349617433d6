using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// Opens and closes the popups of the main scene, one at a time: a new popup closes the one showing
/// at once (there is no stack and no queue). Every show and hide first finishes the popup animation
/// that is running (tween id 101). Reads the back key for the popup side.
/// </summary>
public sealed partial class PopupController : SingletonComponent<PopupController>, IPopupNavigator
{
    /// <summary>The tween id of every popup animation.</summary>
    public const int PopupAnimationsId = 101;

    private readonly int _popupAnimationsId = PopupAnimationsId;
    private readonly Lock _locker = new();

    /// <summary>Every popup of the main scene; hidden when the controller is created.</summary>
    public List<Popup> Popups { get; } = [];

    /// <summary>A popup is current.</summary>
    public bool IsShowingPopups { get; private set; }

    public Popup? CurrentPopup { get; private set; }

    /// <summary>The current popup's id, or none.</summary>
    public PopupNames? CurrentPopupId => CurrentPopup?.Id;

    /// <summary>A popup animation is running: background clicks and the back key wait.</summary>
    public bool IsBusy { get; private set; }

    // Found by the lookup on first access rather than registered at creation.
    protected override bool RegistersAtCreation => false;

    /// <summary>The first popup with that id, or none.</summary>
    public Popup? GetPopupById(PopupNames popupId) => Popups.Find(p => p.Id == popupId);

    /// <summary>The dimming background was clicked: the current popup decides, unless an animation runs.</summary>
    public void OnBackgroundClicked()
    {
        if (IsBusy)
            return;
        CurrentPopup?.OnBackgroundClicked();
    }

    void IPopupNavigator.Show(PopupNames popup, object? data, Action? closed, bool animate) =>
        Show(popup, AsData(data), closed == null ? null : (_, _) => closed(), animate);

    protected override void Awake()
    {
        base.Awake();
        foreach (var popup in Popups)
        {
            popup.Controller = this;
            popup.Node.SetActive(false);
            popup.Background?.Node.SetActive(false);
        }
    }

    protected override void Update()
    {
        var input = World!.Input;
        if (!input.BackPressed || !IsShowingPopups || CurrentPopup == null)
            return;
        // The press is the popups' either way: a popup that cannot be closed by it, or one still
        // animating, swallows it so the screen below does not go back.
        input.UseBack();
        if (!IsBusy && CurrentPopup.CanBeHiddenByBackButton)
            CurrentPopup.Hide();
    }

    private static object?[]? AsData(object? data) => data switch
    {
        null => null,
        object?[] array => array,
        _ => [data],
    };

    private void FinishAnimations() => World!.Tweens().Complete(_popupAnimationsId);
}
