using System.Numerics;
using Engine;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>
/// The fortune wheel's disc: one coloured wedge per sector, the first starting at the pointer (the
/// top) and following clockwise, with a thin light line between sectors. Matches the sector layout
/// the popup places its items by.
/// </summary>
public sealed class WheelFace : MeshGraphic
{
    private const int SegmentsPerSector = 16;

    private static readonly Color[] Palette =
    [
        Color.FromHex("#FF7A50"), Color.FromHex("#FFC233"), Color.FromHex("#5CC46A"), Color.FromHex("#3E8FE6"),
        Color.FromHex("#9B7BEA"), Color.FromHex("#F25C8A"), Color.FromHex("#34C3B5"), Color.FromHex("#FF9F3D"),
    ];

    private int _sectorCount = 8;

    public WheelFace()
    {
        RaycastTarget = false;
    }

    public int SectorCount
    {
        get => _sectorCount;
        set
        {
            _sectorCount = Math.Max(1, value);
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(List<MeshVertex> vertices)
    {
        var rect = Node.Rect;
        var centre = rect.Center;
        var radius = Math.Min(rect.Width, rect.Height) / 2f;
        var sector = MathF.Tau / _sectorCount;
        for (var i = 0; i < _sectorCount; i++)
        {
            // An odd count would put two equal colours side by side at the end: the last takes a third one.
            var color = Palette[(i == _sectorCount - 1 && _sectorCount % Palette.Length == 1 && i > 0 ? i + 1 : i) % Palette.Length];
            var lighter = Color.Lerp(color, Color.White, 0.25f);
            for (var k = 0; k < SegmentsPerSector; k++)
            {
                var a0 = Clockwise(sector * i + sector * k / SegmentsPerSector);
                var a1 = Clockwise(sector * i + sector * (k + 1) / SegmentsPerSector);
                vertices.Add(new MeshVertex(centre, lighter));
                vertices.Add(new MeshVertex(centre + Direction(a0) * radius, color));
                vertices.Add(new MeshVertex(centre + Direction(a1) * radius, color));
            }

            if (_sectorCount > 1)
                AddLine(vertices, centre, centre + Direction(Clockwise(sector * i)) * radius, 3f, Color.White.WithAlpha(0.8f));
        }
    }

    // Clockwise from the top, in the standard counter-clockwise angle of the y-up plane.
    private static float Clockwise(float fromTop) => MathF.PI / 2f - fromTop;

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    private static void AddLine(List<MeshVertex> vertices, Vector2 from, Vector2 to, float width, Color color)
    {
        var normal = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X)) * (width / 2f);
        vertices.Add(new MeshVertex(from + normal, color));
        vertices.Add(new MeshVertex(to + normal, color));
        vertices.Add(new MeshVertex(to - normal, color));
        vertices.Add(new MeshVertex(from + normal, color));
        vertices.Add(new MeshVertex(to - normal, color));
        vertices.Add(new MeshVertex(from - normal, color));
    }
}

/// <summary>The wheel's pointer: a triangle pointing down at the wheel, with a round head.</summary>
public sealed class WheelPointer : MeshGraphic
{
    public WheelPointer()
    {
        RaycastTarget = false;
    }

    protected override void OnPopulateMesh(List<MeshVertex> vertices)
    {
        var rect = Node.Rect;
        var top = rect.Y + rect.Height;
        var headRadius = rect.Width / 2f;
        var headCentre = new Vector2(rect.Center.X, top - headRadius);
        var white = Color.White;
        vertices.Add(new MeshVertex(new Vector2(rect.X, headCentre.Y), white));
        vertices.Add(new MeshVertex(new Vector2(rect.XMax, headCentre.Y), white));
        vertices.Add(new MeshVertex(new Vector2(rect.Center.X, rect.Y), white));
        const int steps = 20;
        for (var i = 0; i < steps; i++)
        {
            var a0 = MathF.Tau * i / steps;
            var a1 = MathF.Tau * (i + 1) / steps;
            vertices.Add(new MeshVertex(headCentre, white));
            vertices.Add(new MeshVertex(headCentre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * headRadius, white));
            vertices.Add(new MeshVertex(headCentre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * headRadius, white));
        }
    }
}
