using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>The title of the level being played ("Level 12"), centred on its node.</summary>
public sealed class CurrentLevelTitle : Graphic
{
    /// <summary>The term of a level's title; "value" is the level's global number.</summary>
    public const string LevelFormatTerm = "common/levelformat";

    private readonly LocalizationPackage _localization;
    private Level? _shownLevel;
    private string _text = string.Empty;

    public CurrentLevelTitle(LocalizationPackage localization)
    {
        _localization = localization;
        RaycastTarget = false;
    }

    public float FontSize { get; set; } = 96f;

    /// <summary>The title as shown; empty while no level is being played.</summary>
    public string Text => _text;

    protected override void Update()
    {
        var level = GameController.Exists() ? GameController.Instance!.CurrentLevel : null;
        if (level == _shownLevel)
            return;
        _shownLevel = level;
        _text = level == null
            ? string.Empty
            : _localization.GetTranslation(LevelFormatTerm, ("value", level.GlobalNumber.ToString(CultureInfo.InvariantCulture)));
    }

    public override void Draw(RenderContext context)
    {
        if (_text.Length == 0)
            return;
        var size = context.Measurer.Measure(_text, FontSize);
        var center = Node.Rect.Center;
        context.Renderer.DrawText(new TextCommand
        {
            Transform = Node.LocalToWorld,
            Position = new Vector2(center.X - size.X / 2f, center.Y + size.Y / 2f),
            Text = _text,
            FontSize = FontSize,
            Color = Color.WithAlpha(Color.A * context.Alpha),
        });
    }
}
