using Engine;

namespace VeltraneLab;

/// <summary>
/// A title: the text over a darker copy stepped downwards and, when outlined, a ring of copies in
/// the outline colour between the two. Setting <see cref="Text"/> sets every copy.
/// </summary>
public sealed class UiTitle : Component
{
    /// <summary>The label that carries the text, drawn on top.</summary>
    public Label? Label { get; set; }

    /// <summary>Every copy under the text: the stepped shadow first, then the outline ring.</summary>
    public List<Label> Copies { get; } = [];

    public string Text
    {
        get => Label?.Text ?? string.Empty;
        set
        {
            if (Label != null)
                Label.Text = value;
            foreach (var copy in Copies)
                copy.Text = value;
        }
    }
}
