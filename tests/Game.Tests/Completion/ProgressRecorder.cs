/*
 * Stands in for the partners the game controller calls during completion and hints, turning each
 * call into a line of text that tests compare literally. AsPartners plugs the one object into all
 * the partner slots, so calls to different partners land in one list in the order they were made.
 * The wording and number formats are therefore part of what the tests check. Only the popup id,
 * the locked theme and the tiles carry state.
 */
using System.Numerics;
using Engine;
using VeltraneLab;

namespace Game.Tests.Completion;

/// <summary>
/// The partners of completion and hints, writing each call into the same list as the partners of
/// word judging. The board hands out one node per tile, placed at (column × 100, row × 100).
/// </summary>
internal sealed class ProgressRecorder(List<string> calls, Node tiles) :
    IHintBoard, IPopupStack, IProgressionAnalytics, ITutorialProgressHooks, IDailyCompletionHooks, IScreenBlocker, IThemeUnlocks
{
    public PopupNames? CurrentPopupId { get; set; }

    /// <summary>What <see cref="GetFirstLockedTheme"/> answers.</summary>
    public Theme? LockedTheme { get; set; }

    public ProgressionPartners AsPartners() => new()
    {
        HintBoard = this,
        Popups = this,
        Analytics = this,
        Tutorial = this,
        DailyChallenge = this,
        ScreenBlocker = this,
        Themes = this,
    };

    public void UpdatePlayerSelectingHint(bool isSelecting) => calls.Add("ui SelectingHint " + isSelecting);

    /// <summary>
    /// Adds a new child node on each call, even for a cell shown before. A letter at row 2, column
    /// 3 gives a node named "2,3" at (300, 200), since the column sets X and the row sets Y.
    /// </summary>
    public Node? ShowLetterForHint(Word levelWord, int letterIndex)
    {
        calls.Add($"ui HintLetter {levelWord.Value} {letterIndex}");
        var (row, column) = levelWord.GetCell(letterIndex);
        var tile = tiles.AddChild($"{row},{column}");
        tile.Position = new Vector2(column * 100, row * 100);
        return tile;
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point the same under any system culture.
    /// </summary>
    public void ShowHintVfx(HintType hintType, Vector2 location) => calls.Add(FormattableString.Invariant($"ui HintVfx {hintType} {location.X},{location.Y}"));

    public void HideCurrentPopup()
    {
        // The id is recorded before it is cleared; afterwards it would be lost.
        calls.Add("popup HideCurrent " + CurrentPopupId);
        CurrentPopupId = null;
    }

    /// <summary>
    /// Two interfaces declare this same signature, so both are implemented explicitly to tell the
    /// analytics call from the daily one in the list.
    /// </summary>
    void IProgressionAnalytics.OnLevelCompleted(Level level) => calls.Add("analytics LevelCompleted " + level.Id);

    void IDailyCompletionHooks.OnLevelCompleted(Level level) => calls.Add("daily Completed " + level.Id);

    public void OnHintUsed(Level level, HintType hintType) => calls.Add($"analytics HintUsed {level.Id} {hintType}");

    public void OnHintPurchased(Level level, HintType hintType) => calls.Add($"analytics HintPurchased {level.Id} {hintType}");

    public void OnNextLevel(Level completedLevel) => calls.Add("tutorial NextLevel " + completedLevel.Id);

    public void OnLevelCompletedScreenShown(Level completedLevel) => calls.Add("tutorial CompletedShown " + completedLevel.Id);

    public void SetBlockOnScreen(ScreenNames? screen, bool block) => calls.Add($"screen Block {screen?.ToString() ?? "none"} {block}");

    public Theme? GetFirstLockedTheme() => LockedTheme;
}
