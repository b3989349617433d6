using Engine;

namespace VeltraneLab;

/// <summary>
/// Binds the text on its node (a <see cref="UiTitle"/> or a <see cref="Label"/>) to a localization
/// term with named parameters: the text follows the term from the moment it is set, and again
/// whenever the language changes. Without a term the text is left as it is.
/// </summary>
public sealed class LocalizedLabel : Component
{
    private readonly List<(string Name, string Value)> _parameters = [];
    private LocalizationPackage? _package;

    /// <summary>The term shown; none leaves the text to whoever sets it.</summary>
    public string? Term { get; private set; }

    /// <summary>The parameters the term's translation is filled with.</summary>
    public IReadOnlyList<(string Name, string Value)> Parameters => _parameters;

    /// <summary>Shows <paramref name="term"/> with <paramref name="parameters"/> (replacing the earlier ones).</summary>
    public void SetTerm(string term, params (string Name, string Value)[] parameters)
    {
        Term = term;
        _parameters.Clear();
        _parameters.AddRange(parameters);
        Refresh();
    }

    /// <summary>Unbinds the text from its term; the text stays until set otherwise.</summary>
    public void ClearTerm()
    {
        Term = null;
        _parameters.Clear();
    }

    /// <summary>Shows the term's current translation.</summary>
    public void Refresh()
    {
        if (string.IsNullOrEmpty(Term))
            return;
        SetText(Node, UiText.Get(Term, [.. _parameters]));
    }

    /// <summary>Sets the text of the title or label on <paramref name="node"/>.</summary>
    public static void SetText(Node node, string text)
    {
        if (node.GetComponent<UiTitle>() is { } title)
            title.Text = text;
        else if (node.GetComponent<Label>() is { } label)
            label.Text = text;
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
