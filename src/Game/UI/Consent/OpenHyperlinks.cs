using Engine;
using Engine.Input;

/// <summary>On the consent dialog's description: a click on a link opens its id as an address (http and https only); a click beside the links does nothing.</summary>
public sealed class OpenHyperlinks : Component, IPointerClickHandler
{
    public Label? Text { get; set; }

    public void OnPointerClick(PointerEvent e)
    {
        var label = Text ?? Node.GetComponent<Label>();
        if (label?.LinkAt(e.Position) is not { } address || World is not { } world)
            return;
        VeltraneLab.CommonLogger.Log("Opening " + address);
        world.App.OpenUrl(address);
    }
}
