namespace VeltraneLab;

/// <summary>The screen controller's screen-changed event, as the letter wheel listens to it.</summary>
public interface IScreenChangeEvents
{
    /// <summary>Raised with (previous screen, next screen) when the shown screen changes.</summary>
    event Action<ScreenNames?, ScreenNames>? ScreenChanged;
}
