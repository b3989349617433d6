using Engine;

namespace VeltraneLab;

/// <summary>
/// A popup that stands in for one still to be built: its title, its message where it has one, and a
/// button that closes it. The message popup shows the message term it is given (element 0) and
/// the button term (element 1, optional). A background click closes it too.
/// </summary>
public sealed class PlaceholderPopup : Popup
{
    private readonly PopupNames _id;

    public PlaceholderPopup(PopupNames id)
    {
        _id = id;
    }

    public override PopupNames Id => _id;

    public UiTitle? Title { get; set; }

    public Label? Message { get; set; }

    /// <summary>The text of the closing button.</summary>
    public Label? ButtonLabel { get; set; }

    public override void OnShowing(object?[]? inData)
    {
        var (title, message, button) = PlaceholderTexts.Popup(_id);
        if (_id == PopupNames.Message)
        {
            message = At(inData, 0);
            button = At(inData, 1) ?? button;
        }

        if (Title != null)
            Title.Text = title == null ? string.Empty : UiText.Get(title);
        if (Message != null)
            Message.Text = message == null ? string.Empty : UiText.Get(message);
        if (ButtonLabel != null)
            ButtonLabel.Text = UiText.Get(button);
    }

    public override void OnBackgroundClicked() => Hide();

    /// <summary>The closing button.</summary>
    public void Close() => Hide();

    /// <summary>The exit popup's quit button.</summary>
    public void Quit()
    {
        Hide();
        World?.RequestQuit();
    }

    private static string? At(object?[]? data, int index) =>
        data != null && index < data.Length && data[index] != null ? data[index]!.ToString() : null;
}
