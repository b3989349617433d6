using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>Placing the laid-out lines in the rectangle: drawing and finding the link under a point.</summary>
public sealed partial class Label
{
    public override void Draw(RenderContext context)
    {
        EnsureLayout();
        if (_lines.Count == 0)
            return;
        var measurer = _laidOutMeasurer!;
        var fontSize = _laidOutFontSize;
        var lineHeight = measurer.LineHeight(fontSize);
        var step = lineHeight * _lineSpacing;
        var rect = Node.Rect;
        var top = BlockTop(rect, lineHeight, fontSize);
        var blockHeight = BlockHeight(_lines.Count, lineHeight);
        var transform = Node.LocalToWorld;
        var gradient = Node.GetComponent<GradientEffect>();
        var hasGradient = gradient is { Enabled: true, Direction: not GradientDirection.None };

        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var lineColor = Color;
            if (hasGradient)
            {
                var t = gradient!.Direction == GradientDirection.Vertical && blockHeight > 0f
                    ? (i * step + lineHeight / 2f) / blockHeight
                    : 0.5f;
                lineColor *= gradient.Evaluate(t);
            }

            var origin = new Vector2(LineLeft(rect, line.Width), top - i * step);
            for (var r = 0; r < line.RunCount; r++)
            {
                var run = _runs[line.FirstRun + r];
                var color = run.Color is { } tag ? tag with { A = tag.A * Color.A } : lineColor;
                color = color with { A = color.A * context.Alpha };
                if (color.A <= 0f)
                    continue;
                context.Renderer.DrawText(new TextCommand
                {
                    Transform = transform,
                    Position = origin + new Vector2(run.X, 0f),
                    Text = run.Text,
                    FontSize = fontSize,
                    Color = color,
                });
            }
        }
    }

    /// <summary>The id of the link drawn under a world point, or null when there is none.</summary>
    public string? LinkAt(Vector2 worldPoint)
    {
        EnsureLayout();
        if (_links.Count == 0 || _lines.Count == 0)
            return null;
        var measurer = _laidOutMeasurer!;
        var fontSize = _laidOutFontSize;
        var lineHeight = measurer.LineHeight(fontSize);
        var rect = Node.Rect;
        var top = BlockTop(rect, lineHeight, fontSize);
        var p = Node.InverseTransformPoint(worldPoint);
        for (var i = 0; i < _lines.Count; i++)
        {
            var lineTop = top - i * lineHeight * _lineSpacing;
            if (p.Y > lineTop || p.Y < lineTop - lineHeight)
                continue;
            var line = _lines[i];
            var index = CharacterAt(measurer, fontSize, line, p.X - LineLeft(rect, line.Width));
            return index < 0 ? null : LinkOf(index);
        }

        return null;
    }

    /// <summary>Index in the plain text of the character under <paramref name="x"/> (from the line's left), or -1.</summary>
    private int CharacterAt(ITextMeasurer measurer, float fontSize, TextLine line, float x)
    {
        if (x < 0f || line.Length == 0)
            return -1;
        var text = _plain.AsSpan(line.Start, line.Length);
        if (x > measurer.Measure(text, fontSize).X)
            return -1;
        // The first prefix reaching past x ends with the character under it.
        int lo = 1, hi = line.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (measurer.Measure(text[..mid], fontSize).X >= x)
                hi = mid;
            else
                lo = mid + 1;
        }

        return line.Start + lo - 1;
    }

    private string? LinkOf(int index)
    {
        foreach (var link in _links)
        {
            if (link.Start <= index && index < link.End)
                return link.Id;
        }

        return null;
    }

    /// <summary>The top of the first line in local space, after alignment and the capital nudge.</summary>
    private float BlockTop(Rect rect, float lineHeight, float fontSize)
    {
        var height = BlockHeight(_lines.Count, lineHeight);
        var top = VerticalAlignment switch
        {
            VerticalTextAlignment.Middle => rect.Center.Y + height / 2f,
            VerticalTextAlignment.Bottom => rect.Y + height,
            _ => rect.YMax,
        };
        if (CapHeightCentering)
        {
            // Capitals span from (baseline − cap height) to the baseline below a line's top; their
            // band's middle is brought onto the middle of the line boxes.
            top -= (lineHeight - (2f * BaselineEm - CapHeightEm) * fontSize) / 2f;
        }

        return top;
    }

    private float LineLeft(Rect rect, float width) => HorizontalAlignment switch
    {
        HorizontalTextAlignment.Center => rect.Center.X - width / 2f,
        HorizontalTextAlignment.Right => rect.XMax - width,
        _ => rect.X,
    };
}
