namespace VeltraneLab;

/// <summary>One step of the showcase popup: the controls lifted together and the tip shown above them.</summary>
public sealed class TutorialShowcaseRequest
{
    public List<ShowcasedControl> ControlsToBeShowcased { get; set; } = [];

    public string TipTerm { get; set; } = string.Empty;
}
