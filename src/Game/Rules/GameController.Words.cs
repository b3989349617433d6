namespace VeltraneLab;

/// <summary>Judging submitted words: board words, crossings, bonus words, streaks.</summary>
public sealed partial class GameController
{
    private int _oneLetterSwipeAttempts;
    private DateTime _lastWordFoundAt = DateTime.MinValue;
    private int _foundWordStreak;

    /// <summary>Words found in quick succession so far.</summary>
    public int FoundWordStreak => _foundWordStreak;

    /// <summary>
    /// Judges the letters the player spelled on the wheel against the current level (exact,
    /// case-sensitive): already found, off the tutorial's script, board word, bonus word, a single
    /// letter, a real word of the language that this level does not ask for (no reward, not
    /// saved), or wrong. Ignored while no level is being played.
    /// </summary>
    public void OnWordSelected(string word)
    {
        var level = CurrentLevel;
        var progress = level?.Progress;
        if (level == null || progress == null)
            return;
        var feedback = _partners.Feedback;
        var sounds = _partners.Sounds;
        var boardWord = level.GetWord(word);

        if (progress.FoundWords.Contains(word))
        {
            feedback.SetAlreadyFound();
            sounds.PlaySound(Sfx.AlreadyFoundWord);
            if (boardWord != null)
                feedback.ShakeWord(boardWord);
            else
                feedback.ShakeBonusWords();
            return;
        }

        if (IsOffTutorialScript(level, boardWord))
        {
            sounds.PlaySound(Sfx.WrongWord);
            feedback.SetWrong();
            return;
        }

        if (boardWord != null)
        {
            sounds.PlaySound(Sfx.FoundWord);
            FoundWord(boardWord);
            feedback.SetCorrect();
        }
        else if (level.BonusWords.Contains(word))
        {
            sounds.PlaySound(Sfx.FoundBonusWord);
            FoundBonusWord(word);
            feedback.SetBonusWord();
        }
        else if (word.Length == 1)
        {
            feedback.SetWrong();
            _oneLetterSwipeAttempts++;
            if (_oneLetterSwipeAttempts < GameSettings.OneLetterSwipeMinAttemptsAdvice)
                return;
            _partners.GameScreen.ShowSwipeTip();
        }
        else if (RealWords.IsRealWord(word))
        {
            CommonLogger.Log("Word " + word + ": a real word, not in this puzzle");
            sounds.PlaySound(Sfx.RealWord);
            feedback.SetRealWord();
        }
        else
        {
            sounds.PlaySound(Sfx.WrongWord);
            feedback.SetWrong();
        }

        _oneLetterSwipeAttempts = 0;
    }

    /// <summary>Records a found board word, reveals it with the words it completes by crossing, and completes the level when the board is full.</summary>
    public void FoundWord(Word levelWord)
    {
        var level = CurrentLevel!;
        var progress = level.Progress!;
        UpdateWordStreak();
        CountFoundWord(levelWord.Value, bonus: false);
        progress.FoundWords.Add(levelWord.Value);
        CharacterGridWriter.PlaceWord(progress, levelWord);
        var words = CheckForFoundWords(levelWord);
        _partners.Feedback.ShowWordsOnBoard(words);
        words.Add(levelWord);
        _partners.Feedback.ShowWordOnBoard(levelWord);
        var complete = IsBoardComplete();
        _partners.Tutorial.OnWordFound(level, levelWord, complete);
        if (level.IsDailyPuzzle && !complete)
        {
            foreach (var word in words)
            {
                if (_partners.DailyChallenge.OnWordFound(level, word))
                    break;
            }
        }

        if (complete)
            CompleteLevel();
        else if (_foundWordStreak >= GameSettings.MinWordsInARowToPraise)
            _partners.Feedback.ShowPraise();
    }

    /// <summary>Records a found bonus word and pays at most one bonus-word stage for it.</summary>
    public void FoundBonusWord(string word)
    {
        UpdateWordStreak();
        if (_foundWordStreak >= GameSettings.MinWordsInARowToPraise)
            _partners.Feedback.ShowPraise();
        CurrentLevel!.Progress!.FoundWords.Add(word);
        CountFoundWord(word, bonus: true);
        GameSave.IncrementBonusWords(notify: true);
        Statistics.BonusWordsFound++;
        var info = GetBonusWordRewardInfo();
        if (info.Found >= info.Required)
        {
            GameSave.AddCoins(info.Reward, notify: false);
            _partners.Feedback.AnimateBonusWordsReward(info.Reward);
            GameSave.BonusWordRewardsReceived++;
        }

        _partners.Tutorial.OnBonusWordFound();
    }

    /// <summary>
    /// The words of the other direction, crossing <paramref name="levelWord"/>, that have no hidden
    /// letter left; each is recorded as found as it is discovered.
    /// </summary>
    public List<Word> CheckForFoundWords(Word levelWord)
    {
        var level = CurrentLevel!;
        var found = level.Progress!.FoundWords;
        var completed = new List<Word>();
        for (var i = 0; i < levelWord.Value.Length; i++)
        {
            var (row, column) = levelWord.GetCell(i);
            var crossing = level.GetWord(!levelWord.IsVertical, row, column);
            if (crossing != null && !found.Contains(crossing.Value) && CheckIsFoundWord(crossing))
                completed.Add(crossing);
        }

        return completed;
    }

    /// <summary>
    /// Whether every letter of the word is revealed in the character grid; if so it is recorded
    /// as found. Pass only words not found yet.
    /// </summary>
    public bool CheckIsFoundWord(Word levelWord)
    {
        var progress = CurrentLevel!.Progress!;
        var grid = progress.CharacterGrid;
        for (var i = 0; i < levelWord.Value.Length; i++)
        {
            var (row, column) = levelWord.GetCell(i);
            // A cell outside the grid (broken content) can never be revealed.
            if (row < 0 || row >= grid.Count || column < 0 || column >= grid[row].Count || grid[row][column] == LevelSave.HiddenCell)
                return false;
        }

        progress.FoundWords.Add(levelWord.Value);
        return true;
    }

    /// <summary>Reveals each word on the board, in order.</summary>
    public void ShowWordsOnBoard(IEnumerable<Word> levelWords)
    {
        foreach (var word in levelWords)
            _partners.Feedback.ShowWordOnBoard(word);
    }

    /// <summary>Counts a found word into the streak: within the allowed gap it grows, otherwise it starts again at 1.</summary>
    public void UpdateWordStreak()
    {
        var now = World!.Time.GetLocalNow().DateTime;
        var elapsed = (now - _lastWordFoundAt).TotalSeconds;
        _foundWordStreak = elapsed <= (double)GameSettings.MaxSecondsBetweenFoundWords ? _foundWordStreak + 1 : 1;
        _lastWordFoundAt = now;
    }

    // On the first level the tutorial asks for one board word at a time.
    private bool IsOffTutorialScript(Level level, Word? boardWord)
    {
        if (boardWord == null || level.GlobalNumber != 1)
            return false;
        var asked = _partners.Tutorial.CurrentOnboardingWord;
        return asked != null && !string.Equals(asked.Value, boardWord.Value, StringComparison.Ordinal);
    }
}
