using Engine;

namespace VeltraneLab;

/// <summary>
/// Builds the user interface of the main scene under a node: "UI/Backdrop" (the theme's scenery over
/// the whole window, shared by every screen), "UI/Screens" over it (a portrait column with
/// one screen per <see cref="ScreenNames"/> value, in value order), "UI/Popups" over it (one popup
/// per <see cref="PopupNames"/> value), and the screen and popup controllers.
/// </summary>
public static class MainUiBuilder
{
    public static MainUi Build(Node parent, UiBuilders builders)
    {
        var ui = parent.AddChild("UI").Stretch();
        SharedBackdrop.Create(ui);
        // Stretched before the column narrows it, so screens measure the full height from the start.
        var screensRoot = ui.AddChild("Screens").Stretch();
        screensRoot.AddComponent<PortraitFrame>();
        var popupsRoot = ui.AddChild("Popups").Stretch();

        var screens = new List<Screen>();
        foreach (var id in Enum.GetValues<ScreenNames>())
        {
            var screen = builders.ScreenBuilder(id)(screensRoot);
            if (screen.Id != id)
                CommonLogger.LogError($"Could not use the screen built for {id}: it is {screen.Id}");
            screens.Add(screen);
        }

        var popupController = new PopupController();
        foreach (var id in Enum.GetValues<PopupNames>())
        {
            var popup = builders.PopupBuilder(id)(popupsRoot);
            if (popup.Id != id)
                CommonLogger.LogError($"Could not use the popup built for {id}: it is {popup.Id}");
            popupController.Popups.Add(popup);
        }

        // The controllers come last: at creation the popup controller hides the popups it was given.
        ui.AddChild("PopupController").AddComponent(popupController);
        var screenController = new ScreenController { HomeScreenId = builders.HomeScreenId, Popups = popupController };
        screenController.Screens.AddRange(screens);
        ui.AddChild("ScreenController").AddComponent(screenController);
        return new MainUi(screenController, popupController, screensRoot, popupsRoot);
    }
}
