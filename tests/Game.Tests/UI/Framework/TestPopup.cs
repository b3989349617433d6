/*
 * Lets tests check a popup's life cycle as a plain list of strings, which the overrides fill in
 * call order. Everywhere fits the configure argument of UiStage.Start, which runs before the UI is
 * built.
 */
using System.Numerics;
using VeltraneLab;

namespace Game.Tests.UI.Framework;

/// <summary>A bare popup that records what the controller tells it; a background click closes it.</summary>
internal sealed class TestPopup(PopupNames id) : Popup
{
    public override PopupNames Id => id;

    public List<string> Events { get; } = [];

    public object?[]? ShownWith { get; private set; }

    /// <summary>Builds every popup as a <see cref="TestPopup"/>.</summary>
    public static void Everywhere(UiBuilders builders)
    {
        foreach (var popupId in Enum.GetValues<PopupNames>())
        {
            // Each iteration has its own popupId, so each stored builder keeps its own id and
            // makes a new popup per call.
            builders.Popups[popupId] = parent =>
            {
                var popup = new TestPopup(popupId);
                PopupParts.Create(parent, popup, new Vector2(800, 500));
                return popup;
            };
        }
    }

    public override void OnShowing(object?[]? inData)
    {
        ShownWith = inData;
        Events.Add("showing");
    }

    public override void OnShown() => Events.Add("shown");

    public override void OnHiding()
    {
        base.OnHiding();
        Events.Add("hiding");
    }

    public override void OnClosed() => Events.Add("closed");

    public override void OnBackgroundClicked()
    {
        // Noted before Hide, so "background" comes ahead of any callback that Hide sets off.
        Events.Add("background");
        Hide();
    }
}
