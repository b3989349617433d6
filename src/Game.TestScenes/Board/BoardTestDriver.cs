using Engine;

namespace VeltraneLab;

/// <summary>
/// Plays one level in the board test scene without the game's controllers: sets up the board and
/// the wheel, feeds the banner, and answers each word with a minimal verdict so every reaction
/// can be seen (nothing is saved).
/// </summary>
public sealed class BoardTestDriver : Component
{
    public Level Level { get; set; } = null!;

    public WordBoard Board { get; set; } = null!;

    public LetterWheel Wheel { get; set; } = null!;

    public SelectedLetters Banner { get; set; } = null!;

    /// <summary>Where bonus words fly to.</summary>
    public Node BonusTarget { get; set; } = null!;

    protected override void Start()
    {
        Wheel.OnSelectedLettersUpdated += letters => Banner.SetSelectedLetters(letters, BoardTheme.Current.AccentColor);
        Wheel.OnWordSelected += Judge;
        Wheel.OnKeyboardLetterRejected += Banner.ShakeNoMatch;
        Banner.SetSelectedLetters(string.Empty, BoardTheme.Current.AccentColor);
        Wheel.Setup(Level);
        Board.Setup(Level);
    }

    private void Judge(string value)
    {
        var progress = Level.Progress ??= new LevelSave(Level);
        var word = Level.GetWord(value);
        if (word != null && progress.FoundWords.Contains(value))
        {
            Board.ShakeWord(word);
            Banner.SetAlreadyFound();
        }
        else if (word != null)
        {
            progress.FoundWords.Add(value);
            Board.ShowWord(word);
            Banner.SetCorrect();
        }
        else if (Level.BonusWords.Contains(value))
        {
            Banner.SetBonusWord(BonusTarget);
        }
        else
        {
            Banner.SetWrong();
        }
    }
}
