namespace VeltraneLab;

/// <summary>
/// Committing what the player did within about a second (<see cref="ProgressCommitter"/>), so a
/// crash or a kill between two pauses loses at most the last second of play.
/// </summary>
public sealed partial class GameController
{
    private ProgressCommitter? _committer;

    private ProgressCommitter Committer => _committer ??= new ProgressCommitter(Save, _gameRepository.CommitChanges);

    /// <summary>
    /// A fingerprint of everything <see cref="Save"/> writes that play changes: the global save, the
    /// statistics, which level is current and its found words, opened letters and coins. Allocates
    /// nothing.
    /// </summary>
    public long ProgressFingerprint()
    {
        var save = GameSave;
        var hash = new HashCode();
        hash.Add(save.CurrentAlbumNumber);
        hash.Add(save.CurrentChapterNumber);
        hash.Add(save.CurrentLevelNumber);
        hash.Add(save.BonusWords);
        hash.Add(save.BonusWordRewardsReceived);
        hash.Add(save.Coins);
        hash.Add(save.SingleHints);
        hash.Add(save.MultiHints);
        hash.Add(save.TargetHints);
        var statistics = Statistics;
        hash.Add(statistics.HintsUsed);
        hash.Add(statistics.LevelsCompleted);
        hash.Add(statistics.CommonLevelsCompleted);
        hash.Add(statistics.DailyPuzzlesCompleted);
        hash.Add(statistics.BonusWordsFound);
        hash.Add(statistics.SingleHintsCollected);
        hash.Add(statistics.MultiHintsCollected);
        hash.Add(statistics.TargetHintsCollected);

        var level = CurrentLevel;
        var fingerprint = (long)hash.ToHashCode() << 32;
        if (level?.Progress is not { } progress)
            return fingerprint;
        var levelHash = new HashCode();
        levelHash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(level));
        levelHash.Add(progress.FoundWords.Count);
        foreach (var word in progress.FoundWords)
            levelHash.Add(word, StringComparer.Ordinal);
        foreach (var entry in progress.HintIndicesUsed)
        {
            var opened = 0;
            foreach (var flag in entry.Value)
                opened = (opened << 1 | (flag ? 1 : 0)) * 31;
            levelHash.Add(opened);
        }

        levelHash.Add(progress.CollectedCoins);
        levelHash.Add(progress.CurrentAwardedWord, StringComparer.Ordinal);
        return fingerprint | (uint)levelHash.ToHashCode();
    }

    /// <summary>True while a change of the player's state waits to be written.</summary>
    public bool HasUncommittedProgress => Initialized && Committer.Pending;

    protected override void Update()
    {
        if (!Initialized)
            return;
        Committer.Tick(World?.Clock.UnscaledDeltaTime ?? 0f, ProgressFingerprint());
    }
}
