using Engine;

namespace VeltraneLab;

/// <summary>
/// Asks before quitting. Quit leaves at once, without a sound or an animation, through the
/// application's orderly quit (the controllers' quit handling writes every save); cancel and a
/// background click close the popup.
/// </summary>
public sealed class ExitGamePopup : Popup
{
    public override PopupNames Id => PopupNames.ExitGame;

    public void OnExitGame()
    {
        var world = World ?? throw new InvalidOperationException("Could not quit: the exit popup is not in a running scene");
        world.RequestQuit();
    }

    public void OnCancel()
    {
        UiSounds.Play(Sfx.CommonTap);
        Hide();
    }

    public override void OnBackgroundClicked() => OnCancel();
}
