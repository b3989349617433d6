using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>Keeps the node's label on the title of the level being played ("Level 12").</summary>
public sealed class CurrentLevelTitle : Component
{
    /// <summary>The term of a level's title; "value" is the level's global number.</summary>
    public const string LevelFormatTerm = "common/levelformat";

    private readonly LocalizationPackage _localization;
    private Label? _label;
    private Level? _shownLevel;

    public CurrentLevelTitle(LocalizationPackage localization)
    {
        _localization = localization;
    }

    /// <summary>The title as shown; empty while no level is being played.</summary>
    public string Text => _label?.Text ?? string.Empty;

    protected override void Awake() => _label = Node.GetOrAddComponent<Label>();

    protected override void Update()
    {
        var level = GameController.Exists() ? GameController.Instance!.CurrentLevel : null;
        if (level == _shownLevel || _label == null)
            return;
        _shownLevel = level;
        _label.Text = level == null
            ? string.Empty
            : _localization.GetTranslation(LevelFormatTerm, ("value", level.GlobalNumber.ToString(CultureInfo.InvariantCulture)));
    }
}
