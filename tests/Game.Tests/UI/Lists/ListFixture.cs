using System.Numerics;
using Engine;
using Engine.Hosting;
using VeltraneLab;

namespace Game.Tests.UI.Lists;

/// <summary>A row view that counts what the list does to it.</summary>
internal sealed class CountingRow : RecyclableListItem<string>
{
    public int Initialized { get; private set; }

    public int SetUps { get; private set; }

    public string? Shown { get; private set; }

    public override void Initialize(RecyclableListHandler<string> handler, string dataObject) => Initialized++;

    public override void Setup(string dataObject)
    {
        SetUps++;
        Shown = dataObject;
    }

    public override void Removed() => Shown = null;
}

/// <summary>
/// A headless 1080 x 1920 scene with a scroll view whose viewport is 1000 high and a list of rows of
/// 200 (no spacing), made from a template with a button.
/// </summary>
internal sealed class ListFixture
{
    public ListFixture(int rows, float rowHeight = 200f, bool pinchable = false)
    {
        Host = new HeadlessHost();
        var root = Host.World.Scenes.CreateScene("Lists").Add("Root").Stretch();
        var node = root.AddChild("Scroll");
        node.SizeDelta = new Vector2(1000f, 1000f);
        Scroll = pinchable ? node.AddComponent(new PinchableScrollRect()) : node.AddComponent(new ScrollView());
        var (content, _) = ListLook.ListArea(root, Scroll, 0f, 0f, default);
        node.Stretch();
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 0.5f);
        node.SizeDelta = new Vector2(1000f, 1000f);
        Content = content;
        var templates = root.AddChild("Templates");
        templates.SetActive(false);
        Template = templates.AddChild("Row");
        Template.SizeDelta = new Vector2(800f, rowHeight);
        Template.AddComponent(new Image());
        Template.AddComponent(new Button());
        Template.AddComponent<CountingRow>();
        Entries = Enumerable.Range(0, rows).Select(i => "row " + i).ToList();
        Handler = new RecyclableListHandler<string>(Entries, Template, Content, Scroll, addLayoutElements: true);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ScrollView Scroll { get; }

    public Node Content { get; }

    public Node Template { get; }

    public List<string> Entries { get; }

    public RecyclableListHandler<string> Handler { get; }

    /// <summary>Indices of the rows that hold a view now.</summary>
    public int[] Filled() =>
        Enumerable.Range(0, Handler.Placeholders.Count).Where(i => Handler.Placeholders[i].ChildCount > 0).ToArray();

    public CountingRow? Row(int index) => (CountingRow?)Handler.ItemAt(index);

    /// <summary>Moves the list to <paramref name="y"/> (0 = the top) and runs a frame, as a drag would.</summary>
    public void ScrollTo(float y)
    {
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = y };
        Host.Step();
    }
}
