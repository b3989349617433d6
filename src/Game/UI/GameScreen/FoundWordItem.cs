using Engine;

namespace VeltraneLab;

/// <summary>One found bonus word in the list of the bonus-words popup.</summary>
public sealed class FoundWordItem : Component, Engine.Input.IPointerEnterHandler, Engine.Input.IPointerExitHandler, Engine.Input.IPointerClickHandler
{
    private string _word = string.Empty;

    public Label? Text { get; set; }

    /// <summary>Told the item's word when the pointer comes over it or it is tapped, and null when the pointer leaves.</summary>
    public Action<string?>? Pointed { get; set; }

    /// <summary>Shows <paramref name="value"/>.</summary>
    public void UpdateRender(string value)
    {
        _word = value;
        if (Text != null)
            Text.Text = value;
    }

    public void OnPointerEnter(Engine.Input.PointerEvent e) => Pointed?.Invoke(_word);

    public void OnPointerExit(Engine.Input.PointerEvent e) => Pointed?.Invoke(null);

    public void OnPointerClick(Engine.Input.PointerEvent e) => Pointed?.Invoke(_word);
}
