using Engine;

namespace VeltraneLab;

/// <summary>
/// Which builder makes each screen and popup of the main scene. A screen or popup without a
/// builder of its own gets its placeholder, so every <see cref="ScreenNames"/> and
/// <see cref="PopupNames"/> value always has one; finished screens replace theirs here.
/// </summary>
public sealed class UiBuilders
{
    /// <summary>Builds a screen under the screens' node and returns it.</summary>
    public Dictionary<ScreenNames, Func<Node, Screen>> Screens { get; } = [];

    /// <summary>Builds a popup under the popups' node and returns it.</summary>
    public Dictionary<PopupNames, Func<Node, Popup>> Popups { get; } = [];

    /// <summary>The screen shown at start once the tutorial is done.</summary>
    public ScreenNames HomeScreenId { get; set; } = ScreenNames.MainMenu;

    public Func<Node, Screen> ScreenBuilder(ScreenNames id) =>
        Screens.TryGetValue(id, out var builder) ? builder : parent => PlaceholderScreenBuilder.Build(parent, id);

    public Func<Node, Popup> PopupBuilder(PopupNames id) =>
        Popups.TryGetValue(id, out var builder) ? builder : parent => PlaceholderPopupBuilder.Build(parent, id);
}
