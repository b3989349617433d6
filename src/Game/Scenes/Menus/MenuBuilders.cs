/*
 * Connects the names of the menu screens and popups with the methods that build them, so that the
 * rest of the UI can ask for one by name.
 */
namespace VeltraneLab;

/// <summary>The builders of the menus, the level completed screen and the popups around the level.</summary>
public static class MenuBuilders
{
    /// <summary>
    /// Stores the methods themselves without calling them, so no node is created here. A builder's
    /// signature must fit the table it goes into.
    /// </summary>
    public static void Register(UiBuilders builders)
    {
        builders.Screens[ScreenNames.MainMenu] = MainMenuBuilder.Build;
        builders.Screens[ScreenNames.LevelCompleted] = LevelCompletedBuilder.Build;
        builders.Popups[PopupNames.Settings] = SettingsPopupBuilder.Build;
        builders.Popups[PopupNames.Accessibility] = AccessibilityRowsBuilder.Build;
        builders.Popups[PopupNames.ExitGame] = SmallPopupsBuilder.BuildExit;
        builders.Popups[PopupNames.Message] = SmallPopupsBuilder.BuildMessage;
        builders.Popups[PopupNames.BonusWords] = RewardPopupsBuilder.BuildBonusWords;
        builders.Popups[PopupNames.CollectReward] = RewardPopupsBuilder.BuildCollectReward;
        builders.Popups[PopupNames.FortuneWheel] = RewardPopupsBuilder.BuildFortuneWheel;
        builders.Popups[PopupNames.Statistics] = StatisticsPopupBuilder.Build;
    }
}
