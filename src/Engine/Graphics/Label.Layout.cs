using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>Laying the text out in lines and runs, once per change.</summary>
public sealed partial class Label
{
    private const string EllipsisText = "...";
    private const float FitSlack = 0.01f;

    private readonly List<LinkSpan> _links = [];
    private readonly List<ColorSpan> _colors = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<TextRun> _runs = [];
    private string _plain = "";
    private bool _parsed;
    private bool _layoutValid;
    private int _version;
    private Vector2 _laidOutSize;
    private ITextMeasurer? _laidOutMeasurer;
    private float _laidOutFontSize;
    private float _laidOutTextScale = 1f;
    private PreferredCache _unwrappedSize;
    private PreferredCache _wrappedSize;

    private void EnsureParsed()
    {
        if (_parsed)
            return;
        if (_richText)
        {
            _plain = Engine.RichText.Parse(_text, _links, _colors);
        }
        else
        {
            _plain = _text;
            _links.Clear();
            _colors.Clear();
        }

        _parsed = true;
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        var measurer = Measurer;
        var size = Node.Rect.Size;
        var scale = TextScale;
        // The height matters only when it decides the font size or which lines are dropped.
        var heightMatters = _autoSize || _overflow != TextOverflow.Overflow || scale > 1f;
        if (_layoutValid && ReferenceEquals(measurer, _laidOutMeasurer) && scale == _laidOutTextScale
            && size.X == _laidOutSize.X && (!heightMatters || size.Y == _laidOutSize.Y))
            return;

        _laidOutMeasurer = measurer;
        _laidOutSize = size;
        _laidOutTextScale = scale;
        _layoutValid = true;
        var maxWidth = _wordWrap ? Math.Max(0f, size.X) : float.PositiveInfinity;
        var fontSize = _autoSize ? PickFontSize(measurer, size, maxWidth, _minFontSize, _maxFontSize * scale)
            : ScaledFontSize(measurer, size, maxWidth, scale);
        _laidOutFontSize = fontSize;
        _lines.Clear();
        _runs.Clear();
        if (_plain.Length == 0 || fontSize <= 0f)
            return;

        var breaker = new LineBreaker(_plain, measurer, fontSize, maxWidth);
        var lineHeight = measurer.LineHeight(fontSize);
        var visible = _overflow == TextOverflow.Overflow ? int.MaxValue : LinesFitting(size.Y, lineHeight);
        var cut = false;
        while (breaker.Next(out var start, out var length, out var width))
        {
            if (_lines.Count == visible)
            {
                cut = true;
                break;
            }

            _lines.Add(new TextLine(start, length, width, "", 0, 0));
        }

        var ellipsisLine = cut && _overflow == TextOverflow.Ellipsis && _lines.Count > 0 ? _lines.Count - 1 : -1;
        for (var i = 0; i < _lines.Count; i++)
            BuildRuns(i, measurer, fontSize, i == ellipsisLine ? size.X : -1f);
    }

    /// <summary>How many lines fit a height; the first line needs a line height, each further one the line step.</summary>
    private int LinesFitting(float height, float lineHeight)
    {
        if (height + FitSlack < lineHeight)
            return 0;
        var step = lineHeight * _lineSpacing;
        return step <= 0f ? int.MaxValue : 1 + (int)((height + FitSlack - lineHeight) / step);
    }

    private float BlockHeight(int lines, float lineHeight) =>
        lines == 0 ? 0f : lineHeight + (lines - 1) * lineHeight * _lineSpacing;

    /// <summary>Width of the widest line and height of all lines, without keeping anything.</summary>
    private Vector2 MeasureBlock(ITextMeasurer measurer, float fontSize, float maxWidth, out int lines)
    {
        lines = 0;
        if (_plain.Length == 0 || fontSize <= 0f)
            return Vector2.Zero;
        var widest = 0f;
        var breaker = new LineBreaker(_plain, measurer, fontSize, maxWidth);
        while (breaker.Next(out _, out _, out var width))
        {
            lines++;
            widest = Math.Max(widest, width);
        }

        return new Vector2(widest, BlockHeight(lines, measurer.LineHeight(fontSize)));
    }

    /// <summary>
    /// The player's larger text for a label of fixed size: as large as the text scale asks while it
    /// still fits the label's box, never smaller than the size set. A label without a box grows freely.
    /// </summary>
    private float ScaledFontSize(ITextMeasurer measurer, Vector2 size, float maxWidth, float scale)
    {
        if (scale <= 1f || _fontSize <= 0f)
            return _fontSize;
        if (size.X <= 0f || size.Y <= 0f)
            return _fontSize * scale;
        return PickFontSize(measurer, size, maxWidth, _fontSize, _fontSize * scale);
    }

    /// <summary>The largest whole size from the minimum up to the maximum at which all the text fits; the minimum when none does.</summary>
    private float PickFontSize(ITextMeasurer measurer, Vector2 size, float maxWidth, float minSize, float maxSize)
    {
        if (Fits(measurer, maxSize, size, maxWidth))
            return maxSize;
        var min = Math.Min(minSize, maxSize);
        int lo = 0, hi = (int)MathF.Ceiling(maxSize - min) - 1;
        if (hi < 0 || !Fits(measurer, min, size, maxWidth))
            return min;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Fits(measurer, min + mid, size, maxWidth))
                lo = mid;
            else
                hi = mid - 1;
        }

        return min + lo;
    }

    private bool Fits(ITextMeasurer measurer, float fontSize, Vector2 size, float maxWidth)
    {
        var block = MeasureBlock(measurer, fontSize, maxWidth, out _);
        return block.X <= size.X + FitSlack && block.Y <= size.Y + FitSlack;
    }

    /// <summary>Cuts the line into runs of one colour each; with a width, shortens it to end in an ellipsis that fits.</summary>
    private void BuildRuns(int index, ITextMeasurer measurer, float fontSize, float ellipsisWidth)
    {
        var line = _lines[index];
        var start = line.Start;
        var end = line.Start + line.Length;
        var ellipsis = ellipsisWidth >= 0f;
        if (ellipsis)
        {
            var room = ellipsisWidth - measurer.Measure(EllipsisText, fontSize).X + FitSlack;
            while (end > start && (_plain[end - 1] == ' ' || measurer.Measure(_plain.AsSpan(start, end - start), fontSize).X > room))
                end--;
        }

        var firstRun = _runs.Count;
        var position = start;
        while (position < end)
        {
            var (runEnd, color) = RunAt(position, end);
            var x = position == start ? 0f : measurer.Measure(_plain.AsSpan(start, position - start), fontSize).X;
            _runs.Add(new TextRun(position, _plain.Substring(position, runEnd - position), x, color));
            position = runEnd;
        }

        if (ellipsis)
        {
            var x = measurer.Measure(_plain.AsSpan(start, end - start), fontSize).X;
            if (_runs.Count > firstRun && _runs[^1] is var last)
                _runs[^1] = last with { Text = last.Text + EllipsisText };
            else
                _runs.Add(new TextRun(end, EllipsisText, x, null));
        }

        var runCount = _runs.Count - firstRun;
        var text = runCount == 1 ? _runs[firstRun].Text : ellipsis ? _plain[start..end] + EllipsisText : _plain[start..end];
        var width = ellipsis ? measurer.Measure(text, fontSize).X : line.Width;
        _lines[index] = new TextLine(start, end - start, width, text, firstRun, runCount);
    }

    /// <summary>Where the run starting at <paramref name="position"/> ends and its tag colour (null: the label's colour).</summary>
    private (int End, Color? Color) RunAt(int position, int lineEnd)
    {
        var nextStart = lineEnd;
        foreach (var span in _colors)
        {
            if (span.Start <= position && position < span.End)
                return (Math.Min(span.End, lineEnd), span.Color);
            if (span.Start > position)
                nextStart = Math.Min(nextStart, span.Start);
        }

        return (nextStart, null);
    }

    /// <summary>A laid-out line: its range of the plain text, width, text and its runs in the run list.</summary>
    private readonly record struct TextLine(int Start, int Length, float Width, string Text, int FirstRun, int RunCount);

    /// <summary>A part of a line in one colour, <see cref="X"/> from the line's left edge.</summary>
    private readonly record struct TextRun(int Start, string Text, float X, Color? Color);
}
