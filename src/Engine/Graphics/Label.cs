using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// Text in a node's rectangle: wrapped at spaces inside the width (an over-long word is broken
/// between characters), aligned, optionally auto-sized to fit, drawn as one text run per line.
/// Lines are laid out once per change and kept, so drawing allocates nothing.
/// <para>
/// Rich text (when <see cref="RichText"/> is on): <c>&lt;link="id"&gt;…&lt;/link&gt;</c> marks a link found by
/// <see cref="LinkAt"/>; <c>&lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt;</c> colours a part of the text (a line holding
/// coloured parts is drawn as one run per colour); <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and <c>&lt;u&gt;</c> are dropped.
/// Other tags stay in the text as written.
/// </para>
/// <para>
/// With a <see cref="GradientEffect"/> on the node, a vertical gradient gives each line the gradient's
/// colour at the line's middle; a horizontal one gives every line its mean colour (a run has one colour).
/// </para>
/// </summary>
public sealed partial class Label : Graphic, ILayoutSource
{
    private static readonly ITextMeasurer FallbackMeasurer = new FixedTextMeasurer();

    private string _text = "";
    private float _fontSize = 36f;
    private bool _wordWrap = true;
    private TextOverflow _overflow;
    private bool _autoSize;
    private float _minFontSize = 12f;
    private float _maxFontSize = 72f;
    private float _lineSpacing = 1f;
    private bool _richText = true;

    /// <summary>The text with its rich-text tags (see the class summary).</summary>
    public string Text
    {
        get => _text;
        set
        {
            var text = value ?? "";
            if (text.Contains('\r'))
                text = text.Replace("\r\n", "\n").Replace('\r', '\n');
            if (text == _text)
                return;
            _text = text;
            _parsed = false;
            Changed();
        }
    }

    /// <summary>Font size in canvas units (the em); ignored while <see cref="AutoSize"/> is on.</summary>
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, Math.Max(0f, value)); }

    /// <summary>Breaks lines inside the node's width; off, lines break only at newlines.</summary>
    public bool WordWrap { get => _wordWrap; set => Set(ref _wordWrap, value); }

    public TextOverflow Overflow { get => _overflow; set => Set(ref _overflow, value); }

    /// <summary>Picks the largest whole font size between the minimum and the maximum at which the text fits the rectangle.</summary>
    public bool AutoSize { get => _autoSize; set => Set(ref _autoSize, value); }

    public float MinFontSize { get => _minFontSize; set => Set(ref _minFontSize, Math.Max(1f, value)); }

    public float MaxFontSize { get => _maxFontSize; set => Set(ref _maxFontSize, Math.Max(1f, value)); }

    /// <summary>Distance between lines as a factor of the font's line height.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, Math.Max(0f, value)); }

    /// <summary>Whether tags are read (see the class summary) or drawn as written.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value)
                return;
            _richText = value;
            _parsed = false;
            Changed();
        }
    }

    public HorizontalTextAlignment HorizontalAlignment { get; set; } = HorizontalTextAlignment.Left;

    public VerticalTextAlignment VerticalAlignment { get; set; } = VerticalTextAlignment.Top;

    /// <summary>
    /// Moves the block so the capitals, rather than the line boxes, sit where the alignment puts the
    /// block. Font metrics are not known here, so a common shape is assumed: the baseline
    /// <see cref="BaselineEm"/> below a line's top and capitals <see cref="CapHeightEm"/> tall, which
    /// shifts the block down by (line height − 0.9 em) / 2.
    /// </summary>
    public bool CapHeightCentering { get; set; }

    /// <summary>Assumed height of capitals, in em.</summary>
    public const float CapHeightEm = 0.7f;

    /// <summary>Assumed distance from a line's top to its baseline, in em.</summary>
    public const float BaselineEm = 0.8f;

    /// <summary>The text without tags, as drawn.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return _plain;
        }
    }

    /// <summary>Font size the lines are laid out at (<see cref="FontSize"/>, or the auto-size choice).</summary>
    public float EffectiveFontSize
    {
        get
        {
            EnsureLayout();
            return _laidOutFontSize;
        }
    }

    /// <summary>Number of lines drawn (after wrapping and overflow).</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _lines.Count;
        }
    }

    /// <summary>The text of one drawn line.</summary>
    public string GetLine(int index)
    {
        EnsureLayout();
        return _lines[index].Text;
    }

    /// <summary>Width the text needs on unwrapped lines (a layout source's preferred width).</summary>
    public float PreferredWidth => GetPreferredSize(null).X;

    /// <summary>Height the text needs when wrapped inside the node's current width.</summary>
    public float PreferredHeight => GetPreferredSize(WordWrap ? Node.Rect.Width : null).Y;

    /// <summary>
    /// Size of the text laid out inside <paramref name="width"/> (null: no wrapping) at
    /// <see cref="FontSize"/>, or at <see cref="MaxFontSize"/> while auto-sizing; overflow rules are not applied.
    /// </summary>
    public Vector2 GetPreferredSize(float? width)
    {
        EnsureParsed();
        var measurer = Measurer;
        var key = width ?? float.PositiveInfinity;
        ref var cache = ref float.IsPositiveInfinity(key) ? ref _unwrappedSize : ref _wrappedSize;
        var scale = TextScale;
        if (cache.Version == _version && cache.Width == key && cache.Scale == scale && ReferenceEquals(cache.Measurer, measurer))
            return cache.Size;
        var fontSize = (_autoSize ? _maxFontSize : _fontSize) * scale;
        var size = MeasureBlock(measurer, fontSize, _wordWrap ? key : float.PositiveInfinity, out _);
        cache = new PreferredCache(_version, key, scale, measurer, size);
        return size;
    }

    /// <summary>The player's text size in the world the label is in (1 = as built).</summary>
    private float TextScale => World?.TextScale ?? 1f;

    /// <summary>The text metric of the world the label is in (the backend's font, or the fixed metric headless).</summary>
    private ITextMeasurer Measurer => World?.TextMeasurer ?? FallbackMeasurer;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        _version++;
        _layoutValid = false;
    }

    protected internal override void OnCloned(Component original)
    {
        _parsed = false;
        _layoutValid = false;
    }

    private readonly record struct PreferredCache(int Version, float Width, float Scale, ITextMeasurer? Measurer, Vector2 Size);
}
