namespace VeltraneLab;

/// <summary>What the screen controller asks the tutorial at start: whether the player has finished it.</summary>
public interface ITutorialState
{
    bool HasCompletedTutorial { get; }
}
