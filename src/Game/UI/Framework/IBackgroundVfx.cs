namespace VeltraneLab;

/// <summary>The animated background effect, switched on or off by every screen as it shows.</summary>
public interface IBackgroundVfx
{
    void SetBackgroundVfx(bool on);
}
