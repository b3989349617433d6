namespace VeltraneLab;

/// <summary>What happens when the board of the current level is complete.</summary>
public interface ILevelCompletion
{
    void CompleteLevel(GameController controller);
}
