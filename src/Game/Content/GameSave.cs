namespace VeltraneLab;

/// <summary>
/// The player's global progress: position in the catalogue, coin balance, hint stocks and the
/// bonus-word counters. Changes live in memory until the game repository writes them.
/// </summary>
public sealed class GameSave
{
    public GameSave(
        int currentAlbumNumber,
        int currentChapterNumber,
        int currentLevelNumber,
        int bonusWords,
        int bonusWordRewardsReceived,
        int coins,
        int singleHints,
        int multiHints,
        int targetHints)
    {
        CurrentAlbumNumber = currentAlbumNumber;
        CurrentChapterNumber = currentChapterNumber;
        CurrentLevelNumber = currentLevelNumber;
        BonusWords = bonusWords;
        BonusWordRewardsReceived = bonusWordRewardsReceived;
        Coins = coins;
        SingleHints = singleHints;
        MultiHints = multiHints;
        TargetHints = targetHints;
    }

    /// <summary>Raised with the new balance by a notifying coin change; the game controller relays it.</summary>
    public event Action<int>? CoinsChanged;

    /// <summary>Raised by every coin change, notifying or not, with the coins added (below zero: taken).</summary>
    public event Action<int>? CoinsMoved;

    /// <summary>Raised by a notifying bonus-word count; the game controller relays it.</summary>
    public event Action? BonusWordsChanged;

    public int CurrentAlbumNumber { get; set; }

    public int CurrentChapterNumber { get; set; }

    public int CurrentLevelNumber { get; set; }

    public int BonusWords { get; set; }

    public int BonusWordRewardsReceived { get; set; }

    /// <summary>The balance; spending code checks it first, this record sets no lower bound.</summary>
    public int Coins { get; set; }

    public int SingleHints { get; set; }

    public int MultiHints { get; set; }

    public int TargetHints { get; set; }

    public void AddCoins(int amount, bool notify)
    {
        Coins += amount;
        CoinsMoved?.Invoke(amount);
        if (notify)
            CoinsChanged?.Invoke(Coins);
    }

    public void RemoveCoins(int amount, bool notify)
    {
        Coins -= amount;
        CoinsMoved?.Invoke(-amount);
        if (notify)
            CoinsChanged?.Invoke(Coins);
    }

    public void IncrementBonusWords(bool notify)
    {
        BonusWords += 1;
        if (notify)
            BonusWordsChanged?.Invoke();
    }

    /// <summary>Moves the position to a common level; a level without chapter (daily puzzle) changes nothing.</summary>
    public void SetLevelLocation(Level level)
    {
        if (level.Chapter == null)
            return;
        CurrentAlbumNumber = level.Chapter.Album.Number;
        CurrentChapterNumber = level.Chapter.Number;
        CurrentLevelNumber = level.LocalNumber;
    }
}
