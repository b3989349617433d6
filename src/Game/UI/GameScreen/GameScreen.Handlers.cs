namespace VeltraneLab;

/// <summary>What the screen's buttons and the board's and wheel's callbacks do; each counts as player activity.</summary>
public sealed partial class GameScreen
{
    /// <summary>The wheel reported a finished word: the game controller judges it.</summary>
    public void OnWordSelected(string word)
    {
        RecordActivity();
        Game?.OnWordSelected(word);
    }

    /// <summary>The wheel's selection changed: the banner spells it on the theme's accent colour.</summary>
    public void OnSelectedLettersUpdated(string letters)
    {
        RecordActivity();
        SelectedLetters.SetSelectedLetters(letters, BoardTheme.Current.AccentColor);
    }

    /// <summary>A board tile was tapped (it opens the tile while a target hint is being placed).</summary>
    public void OnWordGridCellClicked(int row, int column)
    {
        RecordActivity();
        Game?.OnWordGridCellClicked(row, column);
    }

    public void OnShuffleLetters()
    {
        RecordActivity();
        CloseTutorialShowcase();
        UiSounds.Play(Sfx.Shuffle);
        LetterWheel.Scramble(animate: true, randomize: true);
    }

    public void OnSingleHint()
    {
        RecordActivity();
        Game?.UseHint(HintType.Single);
    }

    /// <summary>Enters the target-hint selection mode, or leaves it when it is on.</summary>
    public void OnTargetHint()
    {
        RecordActivity();
        UiSounds.Play(Sfx.CommonTap);
        CloseTutorialShowcase();
        Game?.UseHint(HintType.Target);
    }

    public void OnMultiHint()
    {
        RecordActivity();
        Game?.UseHint(HintType.Multi);
    }

    /// <summary>The cancel button of the target-hint selection mode.</summary>
    public void OnCancelTargetHint()
    {
        RecordActivity();
        UiSounds.Play(Sfx.CommonTap);
        Game?.EndPlayerSelectingHint();
    }

    public void OnBonusWords()
    {
        RecordActivity();
        UiSounds.Play(Sfx.CommonTap);
        Popups?.Show(PopupNames.BonusWords);
    }

    /// <summary>Offers a rewarded video when one is ready.</summary>
    public void OnWatchAd()
    {
        RecordActivity();
        UiSounds.Play(Sfx.CommonTap);
        if (WatchAdButton is { RewardedAvailable: true })
            Popups?.Show(PopupNames.WatchAd);
    }

    /// <summary>The coin balance's "+": the shop.</summary>
    public void OnAddCoins()
    {
        UiSounds.Play(Sfx.CommonTap);
        Controller?.Show(ScreenNames.Shop, back: false, animateHiding: true, animateShowing: true);
    }

    private static void CloseTutorialShowcase()
    {
        if (Popups is { CurrentPopupId: PopupNames.TutorialShowcase } popups)
            popups.HideCurrentPopup();
    }
}
