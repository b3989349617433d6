namespace VeltraneLab;

/// <summary>The screen framework's side of the background effect: the current screen re-applies its own switch.</summary>
public interface IScreenVfxSwitch
{
    /// <summary>The current screen calls <see cref="UIController.SetBackgroundVfx"/> with its own switch.</summary>
    void UpdateBackgroundVfx();
}
