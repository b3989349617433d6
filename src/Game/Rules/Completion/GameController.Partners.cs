namespace VeltraneLab;

/// <summary>The partners of completion, the next-level flow and hints.</summary>
public sealed partial class GameController
{
    /// <summary>Tutorial, daily puzzle, themes, analytics, board and popup calls of completion and hints; stand-ins until set.</summary>
    public ProgressionPartners ProgressionPartners { get; set; } = new();

    /// <summary>The partners of word judging, for the hints.</summary>
    internal GameServices Services => _services;
}
