namespace VeltraneLab;

/// <summary>
/// The tutorial's views in the main scene, found when the tutorial needs them (the tutorial is
/// created in the loader scene, before the main scene exists): the game screen's overlay through the
/// UI controller, and the showcase and message popups through the popup controller. A view that is
/// missing is reported with "Could not …" and the step is left out.
/// </summary>
public sealed class TutorialViewsRelay : ITutorialViews
{
    public static readonly TutorialViewsRelay Instance = new();

    public ShowcasedControl? BonusWordsButton => Ui("showcase the bonus-words button")?.BonusWordsButton as ShowcasedControl;

    public void ShowOnboarding(Level level, Word? word) => Control("show the first level's guidance")?.Show(level, word);

    public void OnOnboardingWordFound(Word foundWord, Word? nextWord, bool levelCompleted) =>
        Control("show the next word")?.OnWordFound(foundWord, nextWord, levelCompleted);

    public void EndOnboarding() => Control("end the first level's guidance")?.Close();

    public List<ShowcasedControl> GetShowcasedHintButtons(HintData hint) =>
        Ui("showcase the hint buttons")?.GetShowcasedHintButtons(hint) ?? [];

    public void ShowShowcase(List<TutorialShowcaseRequest> requests) =>
        Popups("show the tutorial showcase")?.Show(PopupNames.TutorialShowcase, [requests], null, animate: true);

    public void ShowMessage(string term) =>
        Popups("show the tutorial message")?.Show(PopupNames.Message, [term], null, animate: true);

    private static UIController? Ui(string what)
    {
        if (Singletons.TryGet<UIController>() is { } ui)
            return ui;
        CommonLogger.LogError($"Could not {what}: no UI controller in the scene");
        return null;
    }

    private static TutorialControl? Control(string what)
    {
        if (Ui(what) is not { } ui)
            return null;
        if (ui.TutorialControl is TutorialControl control)
            return control;
        CommonLogger.LogError($"Could not {what}: the UI controller has no tutorial control");
        return null;
    }

    private static PopupController? Popups(string what)
    {
        if (Singletons.TryGet<PopupController>() is { } popups)
            return popups;
        CommonLogger.LogError($"Could not {what}: no popup controller in the scene");
        return null;
    }
}
