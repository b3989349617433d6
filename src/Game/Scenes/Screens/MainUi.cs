using Engine;

namespace VeltraneLab;

/// <summary>What <see cref="MainUiBuilder"/> built: the two controllers and the nodes holding the screens and popups.</summary>
public sealed record MainUi(ScreenController Screens, PopupController Popups, Node ScreensRoot, Node PopupsRoot);
