namespace VeltraneLab;

/// <summary>The animated background effect, switched on or off by every screen as it shows.</summary>
public interface IBackgroundVfx
{
    void SetBackgroundVfx(bool on);

    /// <summary>Moves the effect layer under <paramref name="holder"/> (the screen that shows it), filling it.</summary>
    void PlaceIn(Engine.Node holder)
    {
    }
}
