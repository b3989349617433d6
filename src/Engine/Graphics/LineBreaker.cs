using Engine.Rendering;

namespace Engine;

/// <summary>
/// Splits text into lines that fit a width: at explicit newlines, at spaces, and inside a word only
/// when the word alone is wider than the line. Spaces at a wrap point belong to no line. Allocates nothing.
/// </summary>
internal ref struct LineBreaker
{
    // Room for rounding in the measurer so a line measured at exactly the width still fits.
    private const float Slack = 0.01f;

    private readonly ReadOnlySpan<char> _text;
    private readonly ITextMeasurer _measurer;
    private readonly float _fontSize;
    private readonly float _maxWidth;
    private int _position;
    private bool _done;

    /// <param name="maxWidth">Widest line allowed; <see cref="float.PositiveInfinity"/> breaks only at newlines.</param>
    public LineBreaker(ReadOnlySpan<char> text, ITextMeasurer measurer, float fontSize, float maxWidth)
    {
        _text = text;
        _measurer = measurer;
        _fontSize = fontSize;
        _maxWidth = maxWidth + Slack;
        _done = text.IsEmpty;
    }

    /// <summary>The next line as a range of the text and its measured width; false after the last line.</summary>
    public bool Next(out int start, out int length, out float width)
    {
        start = _position;
        length = 0;
        width = 0;
        if (_done)
            return false;

        var newline = _text[_position..].IndexOf('\n');
        var paragraphEnd = newline < 0 ? _text.Length : _position + newline;
        var end = _position;
        var i = _position;
        while (true)
        {
            var wordStart = i;
            while (wordStart < paragraphEnd && _text[wordStart] == ' ')
                wordStart++;
            if (wordStart >= paragraphEnd)
            {
                EndParagraph(paragraphEnd);
                return Emit(start, end, out length, out width);
            }

            var wordEnd = wordStart;
            while (wordEnd < paragraphEnd && _text[wordEnd] != ' ')
                wordEnd++;
            if (Width(start, wordEnd) <= _maxWidth)
            {
                end = wordEnd;
                i = wordEnd;
                continue;
            }

            if (end > start)
            {
                _position = wordStart;
                return Emit(start, end, out length, out width);
            }

            var fit = LongestFit(start, wordEnd);
            _position = start + fit;
            return Emit(start, start + fit, out length, out width);
        }
    }

    private void EndParagraph(int paragraphEnd)
    {
        if (paragraphEnd >= _text.Length)
            _done = true;
        else
            _position = paragraphEnd + 1;
    }

    private bool Emit(int start, int end, out int length, out float width)
    {
        length = end - start;
        width = length == 0 ? 0f : Width(start, end);
        return true;
    }

    private float Width(int start, int end) => _measurer.Measure(_text[start..end], _fontSize).X;

    /// <summary>How many characters from <paramref name="start"/> fit the width; at least one so a line always advances.</summary>
    private int LongestFit(int start, int end)
    {
        int lo = 1, hi = end - start;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Width(start, start + mid) <= _maxWidth)
                lo = mid;
            else
                hi = mid - 1;
        }

        return lo;
    }
}
