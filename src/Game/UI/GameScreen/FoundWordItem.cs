using Engine;

namespace VeltraneLab;

/// <summary>One found bonus word in the list of the bonus-words popup.</summary>
public sealed class FoundWordItem : Component
{
    public Label? Text { get; set; }

    /// <summary>Shows <paramref name="value"/>.</summary>
    public void UpdateRender(string value)
    {
        if (Text != null)
            Text.Text = value;
    }
}
