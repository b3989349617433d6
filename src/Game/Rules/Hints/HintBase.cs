namespace VeltraneLab;

/// <summary>
/// One kind of hint: what it opens, its stock in the global save and its price. Using a hint
/// spends its stock first and coins only when the stock is empty; a hint that opens nothing
/// costs nothing.
/// </summary>
public abstract class HintBase
{
    private int? _price;

    protected HintBase(GameController controller)
    {
        Controller = controller;
    }

    public abstract HintType Type { get; }

    public abstract Sfx HintSound { get; }

    /// <summary>The stock of this hint in the global save.</summary>
    public abstract int RemainingHints { get; }

    /// <summary>Coins for one use without stock, read once from the tuning record and kept for the run.</summary>
    public int Price => _price ??= Controller.GameSettings.GetHintData(Type)?.Price ?? 0;

    public bool HasEnoughCoins => Controller.GameSave.Coins >= Price;

    public bool HasRemainingHints => RemainingHints > 0;

    protected GameController Controller { get; }

    /// <summary>
    /// Uses the hint on the current level: refuses without stock and coins, lets the hint choose
    /// its letters, and only when it chose some plays its sound, counts it and pays for it.
    /// </summary>
    public HintUseResult Use(HintUseParams? hintUseParams)
    {
        if (RemainingHints <= 0 && !HasEnoughCoins)
            return HintUseResult.NotEnoughCoins();
        var level = Controller.CurrentLevel;
        if (level?.Progress == null)
            return HintUseResult.NotUsed();

        var result = UseInner(level, hintUseParams);
        if (result.Status != HintUseStatus.Used)
            return result;

        Controller.Partners.Sounds.PlaySound(HintSound);
        Controller.Statistics.HintsUsed++;
        Controller.CountHintUse(Type);
        if (RemainingHints <= 0)
        {
            Controller.GameSave.RemoveCoins(Price, notify: true);
            Controller.Partners.Analytics.OnHintPurchased(level, Type);
        }
        else
        {
            DecreaseRemainingHints();
        }

        var popups = Controller.Partners.Popups;
        if (popups.CurrentPopupId == PopupNames.TutorialShowcase)
            popups.HideCurrentPopup();
        return result;
    }

    /// <summary>
    /// A letter of <paramref name="word"/> still hidden on the board and not opened by a hint,
    /// chosen uniformly at random; −1 when the word is found or has none left. A letter shown by a
    /// found crossing word counts as visible.
    /// </summary>
    public int GetRandomHintIndex(Level currentLevel, Word word)
    {
        var progress = currentLevel.Progress;
        if (progress == null || progress.FoundWords.Contains(word.Value) || !progress.HintIndicesUsed.TryGetValue(word.Value, out var flags))
            return -1;
        foreach (var index in ListUtils.GetRandomizedIndices(flags.Count))
        {
            if (flags[index] || index >= word.Value.Length)
                continue;
            var (row, column) = word.GetCell(index);
            if (IsHiddenCell(progress, row, column))
                return index;
        }

        return -1;
    }

    /// <summary>Chooses the letters to open; <see cref="HintUseStatus.NotUsed"/> when there is nothing to open.</summary>
    protected abstract HintUseResult UseInner(Level currentLevel, HintUseParams? hintUseParams);

    protected abstract void DecreaseRemainingHints();

    /// <summary>Whether the cell lies in the grid and still hides its letter.</summary>
    protected static bool IsHiddenCell(LevelSave progress, int row, int column)
    {
        var grid = progress.CharacterGrid;
        return row >= 0 && row < grid.Count && column >= 0 && column < grid[row].Count && grid[row][column] == LevelSave.HiddenCell;
    }

    /// <summary>A used result opening letter <paramref name="letterIndex"/> of <paramref name="word"/>.</summary>
    protected static HintUseResult Opening(Word word, int letterIndex)
    {
        var result = HintUseResult.Used();
        result.TargetItems.Add(new HintTargetItem(word, letterIndex));
        return result;
    }
}
