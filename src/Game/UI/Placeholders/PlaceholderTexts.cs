namespace VeltraneLab;

/// <summary>The terms the placeholder screens and popups show until their own screens and popups arrive.</summary>
public static class PlaceholderTexts
{
    /// <summary>The term of a screen's title; none for the main menu (which shows the game's name) and the game screen (the level's title).</summary>
    public static string? ScreenTitle(ScreenNames id) => id switch
    {
        ScreenNames.Levels => "levels/title",
        ScreenNames.LevelCompleted => "levelcompleted/title",
        ScreenNames.Shop => "shop/title",
        ScreenNames.Themes => "themesscreen/title",
        _ => null,
    };

    /// <summary>The terms of a popup: title, message and its closing button's text (none where it has none).</summary>
    public static (string? Title, string? Message, string Button) Popup(PopupNames id) => id switch
    {
        PopupNames.Settings => ("settings/title", null, "common/close"),
        PopupNames.ExitGame => ("exit/title", "exit/message", "exit/stay"),
        PopupNames.WatchAd => ("watchad/title", "watchad/message", "common/close"),
        PopupNames.ThanksForPurchase => ("shop/thankstitle", "shop/thanksmessage", "common/ok"),
        PopupNames.BonusWords => ("bonuswords/title", "bonuswords/description", "common/close"),
        PopupNames.FortuneWheel => ("fortunewheel/title", null, "common/close"),
        PopupNames.CollectReward => ("collectreward/title", null, "collectreward/collect"),
        PopupNames.TutorialShowcase => (null, null, "tutorial/gotit"),
        PopupNames.Message => (null, null, "common/ok"),
        PopupNames.Rate => ("rate/title", "rate/message", "common/close"),
        PopupNames.ImpulsiveOffer => ("shop/specialoffer", null, "common/close"),
        _ => (null, null, "common/close"),
    };
}
