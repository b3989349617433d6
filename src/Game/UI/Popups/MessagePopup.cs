using Engine;

namespace VeltraneLab;

/// <summary>
/// One localized message with one button. Its data: element 0 the message's term, element 1
/// (optional) the button's term; element 0 may be a <see cref="LocalizedMessage"/> with parameters; with one element the button keeps the term it had. Without data it
/// warns and shows as it was.
/// </summary>
public sealed class MessagePopup : Popup
{
    public override PopupNames Id => PopupNames.Message;

    public TermText? MessageText { get; set; }

    public TermText? ButtonText { get; set; }

    public override void OnShowing(object?[]? inData)
    {
        base.OnShowing(inData);
        if (inData == null || inData.Length == 0 || inData[0] == null)
        {
            CommonLogger.LogWarn("Input message not was not provided for Message popup!");
            return;
        }

        // A message with parameters fills them in; a plain term clears those of an earlier message.
        if (MessageText != null)
            MessageText.Parameters = inData[0] is LocalizedMessage message ? message.Parameters : [];
        SetTerm(MessageText, inData[0]!.ToString()!);
        if (inData.Length > 1 && inData[1] != null)
            SetTerm(ButtonText, inData[1]!.ToString()!);
    }

    public void OnClose()
    {
        UiSounds.Play(Sfx.CommonTap);
        Hide();
    }

    public override void OnBackgroundClicked() => OnClose();

    private static void SetTerm(TermText? text, string term)
    {
        if (text == null)
            return;
        text.Term = term;
        text.Refresh();
    }
}
