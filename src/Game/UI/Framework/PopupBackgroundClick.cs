using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>On a popup's dimming background: hands clicks to the popup controller, which lets the current popup decide.</summary>
public sealed class PopupBackgroundClick : Component, IPointerClickHandler
{
    /// <summary>The popup whose background this is.</summary>
    public Popup? Popup { get; set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button != 0)
            return;
        var controller = Popup?.Controller ?? Singletons.TryGet<PopupController>();
        controller?.OnBackgroundClicked();
    }
}
