using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>One row of the settings popup: an icon, a label and, at the right, the row's control.</summary>
/// <param name="Node">The row's node (<see cref="SettingsRows.RowSize"/>), named as asked.</param>
/// <param name="Icon">The picture at the left.</param>
/// <param name="Label">The row's text, bound to its term.</param>
/// <param name="Control">An empty node at the right (<see cref="SettingsRows.ControlSize"/>) for the row's control.</param>
public sealed record SettingsRow(Node Node, Image Icon, Label Label, Node Control);

/// <summary>
/// The rows of the settings popup, top to bottom. Anyone may add a row (a switch, a button, or a
/// control of their own); the card grows by <see cref="RowHeight"/> for each, and its closing
/// button stays at the bottom. The card's top stays at <see cref="CardTop"/>, so the rows already
/// there keep their places, unless the card would no longer end on the screen: then it moves up. Rows are refreshed every time the popup shows.
/// </summary>
public sealed class SettingsRows
{
    public const float Width = 960f;
    public const float RowHeight = 136f;

    /// <summary>Space above the first row (the title).</summary>
    public const float HeaderHeight = 200f;

    /// <summary>Where the card's top edge stays, from the top of the screen, however many rows it has.</summary>
    public const float CardTop = 360f;

    /// <summary>The portrait canvas's height, which the card must fit in.</summary>
    public const float CanvasHeight = 1920f;

    /// <summary>Least space kept under the card's shadow (and above it, when it has to move up).</summary>
    public const float BottomMargin = 0f;

    /// <summary>Space below the last row (the closing button).</summary>
    public const float FooterHeight = 224f;

    public static readonly Vector2 RowSize = new(880f, RowHeight - 16f);
    public static readonly Vector2 ControlSize = new(300f, RowHeight - 16f);

    private readonly Node _face;
    private readonly Node _container;
    private readonly Node _panel;
    private readonly List<SettingsRow> _rows = [];
    private readonly List<Action> _refreshers = [];

    public SettingsRows(Node face, Node container, Node panel)
    {
        _face = face;
        _container = container;
        _panel = panel;
        Layout();
    }

    public IReadOnlyList<SettingsRow> Rows => _rows;

    /// <summary>The card's height now.</summary>
    public float CardHeight => HeaderHeight + _rows.Count * RowHeight + FooterHeight;

    /// <summary>
    /// Adds an empty row below the others: <paramref name="icon"/> at the left (may be none),
    /// the text of <paramref name="term"/>, and the <see cref="SettingsRow.Control"/> node for the caller's control.
    /// <paramref name="refresh"/>, when given, runs each time the popup shows.
    /// </summary>
    public SettingsRow AddRow(string name, string term, Texture? icon, Action? refresh = null)
    {
        if (_face.Find(name) != null)
            throw new InvalidOperationException($"Could not add the settings row {name}: there is one already");
        var node = _face.AddChild(name);
        node.SizeDelta = RowSize;
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 1f);

        var iconNode = node.AddChild("Icon");
        iconNode.SizeDelta = new Vector2(88f, 88f);
        iconNode.AnchorMin = iconNode.AnchorMax = new Vector2(0f, 0.5f);
        iconNode.AnchoredPosition = new Vector2(44f, 0f);
        var image = iconNode.AddComponent(new Image { Picture = icon, PreserveAspect = true, RaycastTarget = false });

        var label = UiKit.Text(node, "Label", string.Empty, 44f, UiPalette.DarkText);
        label.HorizontalAlignment = HorizontalTextAlignment.Left;
        label.Node.AnchorMin = label.Node.AnchorMax = new Vector2(0f, 0.5f);
        label.Node.Pivot = new Vector2(0f, 0.5f);
        label.Node.SizeDelta = new Vector2(RowSize.X - 120f - ControlSize.X - 16f, 80f);
        label.Node.AnchoredPosition = new Vector2(120f, 0f);
        label.AutoSize = true;
        label.MaxFontSize = 44f;
        label.MinFontSize = 28f;
        TermText.Bind(label, term);

        var control = node.AddChild("Control");
        control.SizeDelta = ControlSize;
        control.AnchorMin = control.AnchorMax = new Vector2(1f, 0.5f);
        control.Pivot = new Vector2(1f, 0.5f);

        var row = new SettingsRow(node, image, label, control);
        _rows.Add(row);
        if (refresh != null)
            _refreshers.Add(refresh);
        Layout();
        return row;
    }

    /// <summary>
    /// Adds a row with an on/off switch: the switch shows <paramref name="isOn"/> whenever the popup
    /// shows and after each click; a click runs <paramref name="toggle"/> (which plays its own sounds).
    /// </summary>
    public (SettingsRow Row, UIButton Button) AddSwitchRow(string name, string term, Texture? icon, Func<bool> isOn, Action toggle)
    {
        SettingsSwitch? view = null;
        var row = AddRow(name, term, icon, () => view!.IsOn = isOn());
        var (created, button) = SettingsSwitch.Create(row.Control, "Switch");
        view = created;
        created.Node.AnchorMin = created.Node.AnchorMax = new Vector2(1f, 0.5f);
        created.Node.AnchoredPosition = new Vector2(-SettingsSwitch.Size.X / 2f, 0f);
        button.Clicked += () =>
        {
            toggle();
            created.IsOn = isOn();
        };
        created.IsOn = isOn();
        return (row, button);
    }

    /// <summary>Adds a row with a small raised button captioned <paramref name="buttonTerm"/>; a click plays the tap and runs <paramref name="click"/>.</summary>
    public (SettingsRow Row, UIButton Button) AddButtonRow(string name, string term, Texture? icon, string buttonTerm, Action click)
    {
        var row = AddRow(name, term, icon);
        var button = UiKit.RaisedButton(row.Control, "Button", new Vector2(ControlSize.X, 96f), RaisedColors.Purple, string.Empty, 40f);
        TermText.Bind(button.Node.Find("Face/Label")!.GetComponent<Label>()!, buttonTerm);
        button.Clicked += click;
        return (row, button);
    }

    /// <summary>Runs <paramref name="refresh"/> each time the popup shows, after the rows' own refreshes.</summary>
    public void AddRefresher(Action refresh) => _refreshers.Add(refresh);

    /// <summary>Runs every row's refresh (the popup does it when it shows).</summary>
    public void Refresh()
    {
        foreach (var refresh in _refreshers)
            refresh();
    }

    private void Layout()
    {
        var height = CardHeight;
        _panel.SizeDelta = new Vector2(Width, height);
        _container.SizeDelta = new Vector2(Width, height + 40f);
        // The top stays put (rows keep their places as others are added); the card grows downwards.
        _container.AnchorMin = _container.AnchorMax = new Vector2(0.5f, 1f);
        // A card too tall to end on the screen from there moves up as far as it must (its closing button stays in view).
        var top = Math.Max(BottomMargin, Math.Min(CardTop, CanvasHeight - BottomMargin - (height + 40f)));
        _container.AnchoredPosition = new Vector2(0f, -(top + (height + 40f) / 2f));
        for (var i = 0; i < _rows.Count; i++)
            _rows[i].Node.AnchoredPosition = new Vector2(0f, -(HeaderHeight + i * RowHeight + RowHeight / 2f));
    }
}
