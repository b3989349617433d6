namespace VeltraneLab;

/// <summary>The tutorial, as the game screen asks it each time it is shown.</summary>
public interface IGameScreenTutorial
{
    /// <summary>Lets the tutorial take over the level; true when it opened a popup (the screen then opens no offer).</summary>
    bool OnPlayLevel(Level level);
}
