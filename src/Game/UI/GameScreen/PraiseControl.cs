using System.Numerics;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// The praise banner of a word streak ("Great!"): fades in with a punch of its scale, then fades
/// out. A praise asked for while one plays keeps the running one.
/// </summary>
public sealed class PraiseControl : Component, IPraiseView
{
    private Sequence? _animation;

    /// <summary>The terms one is picked from at random for each praise.</summary>
    public List<string> PraiseTerms { get; } = [];

    /// <summary>The binding of the praise text to its term.</summary>
    public LocalizedLabel? PraiseLocalize { get; set; }

    /// <summary>The praise node: shown, punched and hidden.</summary>
    public Node? PraiseRt { get; set; }

    public AlphaGroup? PraiseCg { get; set; }

    public Label? PraiseText { get; set; }

    public GradientEffect? BackgroundGradient { get; set; }

    /// <summary>Whether the praise animation is playing.</summary>
    public bool IsPlaying => _animation is { IsPlaying: true };

    /// <summary>Hides the praise and colours it with the current theme.</summary>
    public void Setup()
    {
        PraiseRt?.SetActive(false);
        var theme = BoardTheme.Current;
        if (PraiseText != null)
            PraiseText.Color = theme.PraiseTextColor;
        BackgroundGradient?.SetColors(theme.PraiseGradient.StartColor, theme.PraiseGradient.EndColor);
    }

    /// <summary>Plays the praise with a random term, unless one is playing.</summary>
    public void Show()
    {
        var term = PraiseTerms.Count > 0 ? PraiseTerms[GameRandom.Range(0, PraiseTerms.Count)] : null;
        if (IsPlaying || PraiseRt == null)
            return;
        UiSounds.Play(Sfx.Praise);
        if (term != null)
            PraiseLocalize?.SetTerm(term);
        PraiseRt.LocalScale = Vector3.One;
        PraiseRt.SetAsLastSibling();
        if (_animation != null)
        {
            _animation.Restart();
            return;
        }

        _animation = BuildAnimation(PraiseRt);
    }

    private Sequence BuildAnimation(Node praise)
    {
        var sequence = praise.Tweens().Sequence().SetAutoKill(false);
        sequence.AppendInterval(0.3f);
        sequence.InsertCallback(0.3f, () => praise.SetActive(true));
        if (PraiseCg is { } group)
        {
            sequence.Insert(0.3f, group.FadeTo(1f, 0.2f).From(0f, setNow: false));
            sequence.Insert(1.0f, group.FadeTo(0f, 0.4f));
        }

        sequence.Insert(0.3f, praise.PunchScale(new Vector3(0.7f, 0.7f, 0.7f), 0.8f, vibrato: 2, elasticity: 1f).SetEase(Ease.OutQuad));
        sequence.InsertCallback(1.4f, () => praise.SetActive(false));
        return sequence;
    }
}
