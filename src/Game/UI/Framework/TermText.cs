using Engine;

namespace VeltraneLab;

/// <summary>
/// Binds the label on its node to a localization term: the label shows the term's translation from
/// the moment the node is enabled, and again whenever the language changes.
/// </summary>
public sealed class TermText : Component
{
    private LocalizationPackage? _package;

    /// <summary>The term shown.</summary>
    public string Term { get; set; } = string.Empty;

    /// <summary>The values of the term's named parameters; none by default.</summary>
    public (string Name, string Value)[] Parameters { get; set; } = [];

    /// <summary>Binds <paramref name="label"/> to <paramref name="term"/>.</summary>
    public static TermText Bind(Label label, string term)
    {
        var binding = label.Node.GetOrAddComponent<TermText>();
        binding.Term = term;
        binding.Refresh();
        return binding;
    }

    /// <summary>Shows the term's current translation.</summary>
    public void Refresh()
    {
        if (Node.GetComponent<Label>() is { } label && Term.Length > 0)
            label.Text = UiText.Get(Term, Parameters);
    }

    protected override void OnEnable()
    {
        _package = Singletons.TryGet<LocalizationController>()?.Package;
        if (_package != null)
            _package.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_package != null)
            _package.LanguageChanged -= Refresh;
        _package = null;
    }
}
