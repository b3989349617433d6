namespace VeltraneLab;

/// <summary>A node's animation player, driven by named triggers (an animated button's press).</summary>
public interface IAnimationPlayer
{
    void SetTrigger(string triggerName);
}
