/*
 * Backs the default of each ProgressionPartners property with one object, so completion code can
 * call a partner without a null check and has only null results to handle.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>Stand-ins for the partners of completion and hints that are not wired yet: every call does nothing.</summary>
internal sealed class ProgressionStandIns :
    IHintBoard, IPopupStack, IProgressionAnalytics, ITutorialProgressHooks, IDailyCompletionHooks, IScreenBlocker, IThemeUnlocks
{
    /// <summary>
    /// Shared by separate ProgressionPartners objects, so state added here would leak between them.
    /// </summary>
    public static readonly ProgressionStandIns Instance = new();

    public PopupNames? CurrentPopupId => null;

    public void UpdatePlayerSelectingHint(bool isSelecting)
    {
    }

    public Node? ShowLetterForHint(Word levelWord, int letterIndex) => null;

    public void ShowHintVfx(HintType hintType, Vector2 location)
    {
    }

    public void HideCurrentPopup()
    {
    }

    /// <summary>
    /// Implements both IProgressionAnalytics and IDailyCompletionHooks; with both defaults in
    /// place, completing one daily puzzle calls it twice.
    /// </summary>
    public void OnLevelCompleted(Level level)
    {
    }

    public void OnHintUsed(Level level, HintType hintType)
    {
    }

    public void OnHintPurchased(Level level, HintType hintType)
    {
    }

    public void OnNextLevel(Level completedLevel)
    {
    }

    public void OnLevelCompletedScreenShown(Level completedLevel)
    {
    }

    public void SetBlockOnScreen(ScreenNames? screen, bool block)
    {
    }

    /// <summary>
    /// Null makes CompleteFirstTime skip the theme reward fields of the result.
    /// </summary>
    public Theme? GetFirstLockedTheme() => null;
}
