namespace VeltraneLab;

/// <summary>The praise banner of the game screen.</summary>
public interface IPraiseView
{
    /// <summary>Plays the praise of a word streak.</summary>
    void Show();
}
