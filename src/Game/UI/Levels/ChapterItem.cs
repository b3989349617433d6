using Engine;

namespace VeltraneLab;

/// <summary>
/// A chapter button on an open album card: green when completed, white when being played, grey with
/// a lock when locked, ringed while its levels are shown. A tap reports the chapter to the card.
/// </summary>
public sealed class ChapterItem : Component
{
    private Chapter? _chapter;
    private Button? _button;

    public Node? CompletedImage { get; set; }

    public Node? NotCompletedImage { get; set; }

    public Node? LockedImage { get; set; }

    public Node? CurrentIcon { get; set; }

    /// <summary>The chapter's number.</summary>
    public Label? NumberText { get; set; }

    public Color NumberColor { get; set; } = UiPalette.DarkText;

    public Color CompletedNumberColor { get; set; } = Color.White;

    public Color LockedNumberColor { get; set; } = UiPalette.MutedText;

    /// <summary>Called with the chapter when the button is tapped.</summary>
    public Action<Chapter>? OnClicked { get; set; }

    public Chapter? Chapter => _chapter;

    public void UpdateRender(Chapter chapter)
    {
        _chapter = chapter;
        var completed = chapter.Completed;
        var locked = chapter.Locked;
        CompletedImage?.SetActive(completed);
        LockedImage?.SetActive(locked);
        NotCompletedImage?.SetActive(!completed && !locked);
        CurrentIcon?.SetActive(chapter.IsExpanded);
        if (NumberText != null)
        {
            NumberText.Text = NumberTexts.Of(chapter.Number);
            NumberText.Color = completed ? CompletedNumberColor : locked ? LockedNumberColor : NumberColor;
        }
    }

    /// <summary>The button's click.</summary>
    public void OnToggle()
    {
        if (_chapter != null)
            OnClicked?.Invoke(_chapter);
    }

    protected override void Awake()
    {
        _button = Node.GetComponent<Button>();
        if (_button != null)
            _button.Clicked += OnToggle;
    }
}
