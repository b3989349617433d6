/*
 * Builds a framed scroll view and fills it with striped rows. The row heights drive the layout,
 * the size fitter turns the layout's total into the content height, and that height is what gives
 * the view something to scroll.
 */
using System.Numerics;
using Engine;
using static Veltrane.TestScenes.Gallery.GalleryKit;

namespace Veltrane.TestScenes.Gallery;

/// <summary>A scroll view with many rows: masking (scissor clip), dragging with inertia and the wheel.</summary>
internal static class GalleryScroll
{
    public const int Rows = 40;

    public static void Build(Node root)
    {
        var frame = Place(root, "List", 40, 860, 520, 560);
        Panel(frame, Color.FromHex("#2B3E66").WithAlpha(0.85f), 40);
        var scroll = ScrollView.Create(frame, "Scroll");
        scroll.Node.Stretch();
        // On a stretched node a negative size delta shrinks it: 16 units on each side, leaving 488
        // x 528 inside the frame.
        scroll.Node.SizeDelta = new Vector2(-32, -32);

        var content = scroll.Content!;
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = 12;
        layout.Padding = new Padding(8);
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        for (var i = 1; i <= Rows; i++)
        {
            var row = content.AddChild($"Row{i}");
            row.AddComponent<LayoutElement>().PreferredHeight = 88;
            var even = i % 2 == 0;
            var image = Panel(row, even ? Color.FromHex("#5CC4A9") : Color.FromHex("#8ED8C4"), even ? Color.FromHex("#3AA69A") : Color.FromHex("#5CC4A9"), 28);
            // The panel helper switches raycasts off; rows switch them back on so the pointer can
            // hit them.
            image.RaycastTarget = true;
            Text(row, "Text", $"Row {i} · строка {i} · σειρά {i}", 30, Color.White).WordWrap = false;
        }
    }
}
