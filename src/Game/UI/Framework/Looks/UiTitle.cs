using Engine;

namespace VeltraneLab;

/// <summary>A title: the text over a darker copy stepped downwards, which gives it a little depth.</summary>
public sealed class UiTitle : Component
{
    /// <summary>The label that carries the text.</summary>
    public Label? Label { get; set; }

    /// <summary>The darker copy under it.</summary>
    public Label? Shadow { get; set; }

    public string Text
    {
        get => Label?.Text ?? string.Empty;
        set
        {
            if (Label != null)
                Label.Text = value;
            if (Shadow != null)
                Shadow.Text = value;
        }
    }
}
