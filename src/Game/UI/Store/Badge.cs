using Engine;

namespace VeltraneLab;

/// <summary>A package's badge ("Popular", "One-time offer"): a coloured shape with a localized text.</summary>
public sealed class Badge : Component
{
    public required Image Background { get; init; }

    public required LocalizedLabel Text { get; init; }

    public void Show(string term, Color background)
    {
        Node.SetActive(true);
        Background.Color = background;
        Text.SetTerm(term);
    }

    public void Hide() => Node.SetActive(false);
}
