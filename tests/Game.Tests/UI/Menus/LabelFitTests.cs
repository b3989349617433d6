using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Menus;

/// <summary>
/// Every auto-sized label of the menus, the level completed screen and the popups, in each shipped
/// language, keeps at least <see cref="Floor"/> of its design size. The headless text measure is a
/// fixed 0.6 em per character, wider than the game's font for most text, so the floor holds with room.
/// </summary>
public class LabelFitTests
{
    private const float Floor = 0.7f;

    public static TheoryData<string> Languages => new() { "en", "fr", "de", "es" };

    private static IEnumerable<string> Shrunk(Node root)
    {
        foreach (var label in Labels(root))
        {
            if (label.AutoSize && label.Text.Length > 0 && label.EffectiveFontSize < Floor * label.MaxFontSize - 0.01f)
                yield return $"{label.Node.Path} \"{label.Text}\" at {label.EffectiveFontSize:0.#} of {label.MaxFontSize:0.#}";
        }
    }

    private static IEnumerable<Label> Labels(Node node)
    {
        if (!node.ActiveInHierarchy)
            yield break;
        if (node.GetComponent<Label>() is { } label)
            yield return label;
        foreach (var child in node.Children)
        {
            foreach (var each in Labels(child))
                yield return each;
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Menu_level_completed_and_popup_labels_fit_their_translations(string language)
    {
        var problems = new List<string>();
        var stage = MenuStage.Start(level: 4, language: language);
        var screens = stage.Host.Find("Main/Interface/UI/Screens");
        var popups = stage.Host.Find("Main/Interface/UI/Popups");

        void Check(PopupNames popup, object?[]? data = null)
        {
            stage.Popups.Show(popup, data, animate: false);
            stage.Settle();
            problems.AddRange(Shrunk(popups.Find(popup.ToString())!));
            stage.Popups.HideCurrentPopup(animate: false);
        }

        Check(PopupNames.FortuneWheel);
        problems.AddRange(Shrunk(screens.Find("MainMenu")!));
        // The other looks of the entries: the daily puzzle done today, the wheel counting down.
        stage.Daily.DailyChallengeInfo.LastCompletedAt = stage.Now.Date;
        stage.Wheel.FortuneWheelInfo.LastCollectedAt = stage.Now;
        stage.ShowMenu();
        problems.AddRange(Shrunk(screens.Find("MainMenu")!));
        stage.Menu.OnFortuneWheel();
        stage.Wait(0.5f);
        problems.AddRange(Shrunk(screens.Find("MainMenu")!));

        Check(PopupNames.Settings);
        Check(PopupNames.ExitGame);
        Check(PopupNames.Statistics);
        Check(PopupNames.Message, ["dailypuzzle/notavailable", "common/ok"]);
        Check(PopupNames.CollectReward, [new Reward { Type = RewardType.Coins, Amount = 250 }]);

        stage.Menu.OnPlayCommonLevel();
        stage.Settle();
        stage.Game.OnWordSelected("GOD");
        Check(PopupNames.BonusWords);
        foreach (var word in stage.Game.CurrentLevel!.Words.Select(w => w.Value).ToList())
            stage.Game.OnWordSelected(word);
        stage.Wait(1.5f);
        // Mid-way (the gauges and the gift) and at the end (the buttons under the theme overlay).
        stage.Wait(1f);
        problems.AddRange(Shrunk(screens.Find("LevelCompleted")!));
        stage.Wait(3f);
        problems.AddRange(Shrunk(screens.Find("LevelCompleted")!));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
