/*
 * Checks how a Label breaks, measures, places and colours its text. Each test builds a label
 * through AddLabel and reads either the label's own layout (GetLine, PreferredWidth, LinkAt) or
 * the TextCommands of a stepped frame, where each run of one colour on a non-empty line is a
 * command. Expected numbers follow from the fixed metric, which scales with the font size: 0.6 of
 * it per character and 1.2 per line. A change to that metric moves nearly all of them.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Graphics;

/// <summary>Labels under the fixed metric: at font size 10 a character is 6 wide and a line 12 high.</summary>
public class LabelTests
{
    /// <summary>
    /// The default width of 60 holds exactly ten characters at this font size, which the wrapping
    /// cases rely on.
    /// </summary>
    private static Label AddLabel(Stage stage, string text, float width = 60, float height = 100)
    {
        var label = stage.Add<Label>(width, height);
        label.FontSize = 10f;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// A line of exactly ten characters still fits. A longer word first moves to a new line and is
    /// then cut after ten characters, as in "go|abcdefghij|klmnop". Spaces at a break are dropped,
    /// while an empty line between two newlines is kept.
    /// </summary>
    [Theory]
    [InlineData("hello", "hello")]
    [InlineData("hello world", "hello|world")]
    [InlineData("one two three", "one two|three")]
    [InlineData("abcdefghijklmnop", "abcdefghij|klmnop")]
    [InlineData("go abcdefghijklmnop", "go|abcdefghij|klmnop")]
    [InlineData("", "")]
    [InlineData("ab\ncd", "ab|cd")]
    [InlineData("a\n\nb", "a||b")]
    [InlineData("ten chars!", "ten chars!")]
    [InlineData("ten chars!   next", "ten chars!|next")]
    public void Wraps_inside_the_width(string text, string expected)
    {
        var stage = new Stage();
        var label = AddLabel(stage, text);

        var lines = Enumerable.Range(0, label.LineCount).Select(label.GetLine);

        Assert.Equal(expected, string.Join('|', lines));
        // Empty lines count in the layout but send no command to the renderer.
        Assert.Equal(lines.Count(l => l.Length > 0), stage.Frame<TextCommand>().Count);
    }

    /// <summary>
    /// The position is the line's top-left corner. "abc" is 18 x 12 in a rectangle from (-50, -25)
    /// to (50, 25): right-aligned it starts at 50 - 18 = 32, bottom-aligned its top is at -25 + 12
    /// = -13, and centred it sits at (-9, 6). Cap height centring moves the centred line down by
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(HorizontalTextAlignment.Left, VerticalTextAlignment.Top, false, -50f, 25f)]
    [InlineData(HorizontalTextAlignment.Center, VerticalTextAlignment.Middle, false, -9f, 6f)]
    [InlineData(HorizontalTextAlignment.Right, VerticalTextAlignment.Bottom, false, 32f, -13f)]
    [InlineData(HorizontalTextAlignment.Center, VerticalTextAlignment.Middle, true, -9f, 4.5f)]
    public void Alignment_places_the_line_in_the_rectangle(HorizontalTextAlignment h, VerticalTextAlignment v, bool capitals, float x, float y)
    {
        var stage = new Stage();
        var label = AddLabel(stage, "abc", 100, 50);
        label.HorizontalAlignment = h;
        label.VerticalAlignment = v;
        label.CapHeightCentering = capitals;

        var line = Assert.Single(stage.Frame<TextCommand>());

        Assert.Equal(x, line.Position.X, 3);
        Assert.Equal(y, line.Position.Y, 3);
        Assert.Equal(("abc", 10f), (line.Text, line.FontSize));
    }

    /// <summary>
    /// Spacing multiplies the line height: 12 * 1.5 = 18, counted down from the rectangle's top at
    /// 50.
    /// </summary>
    [Fact]
    public void Lines_step_down_by_the_line_spacing()
    {
        var stage = new Stage();
        var label = AddLabel(stage, "one\ntwo\nsix");
        label.LineSpacing = 1.5f;

        var tops = stage.Frame<TextCommand>().Select(t => t.Position.Y);

        Assert.Equal([50f, 32f, 14f], tops);
    }

    /// <summary>
    /// Eleven characters give 66 unwrapped; at the node's width of 60 they take two lines, 24 high.
    /// Spacing counts between lines only, not after the last, so 1.5 gives 18 + 12 = 30. Empty text
    /// measures zero in both directions.
    /// </summary>
    [Fact]
    public void Preferred_size_measures_the_text_unwrapped_and_wrapped_at_the_node_width()
    {
        var stage = new Stage();
        var label = AddLabel(stage, "hello world");

        Assert.Equal(66f, label.PreferredWidth, 3);
        Assert.Equal(24f, label.PreferredHeight, 3);
        Assert.Equal(new Vector2(66f, 12f), label.GetPreferredSize(null));
        label.LineSpacing = 1.5f;
        Assert.Equal(30f, label.PreferredHeight, 3);
        label.Text = "";
        Assert.Equal(Vector2.Zero, label.GetPreferredSize(60f));
    }

    /// <summary>
    /// In 60 x 24, size 10 fits as two lines of 12. In 60 x 12 only one line has room at that
    /// scale, and eleven characters at size 9 are 59.4 wide, against 66 at size 10. The last two
    /// cases end at the maximum and at the minimum, the latter even though the text still does not
    /// fit.
    /// </summary>
    [Theory]
    [InlineData(60f, 24f, 10f)]
    [InlineData(60f, 12f, 9f)]
    [InlineData(1000f, 1000f, 20f)]
    [InlineData(5f, 5f, 4f)]
    public void Auto_size_picks_the_largest_size_that_fits(float width, float height, float expected)
    {
        var stage = new Stage();
        var label = AddLabel(stage, "hello world", width, height);
        label.AutoSize = true;
        label.MinFontSize = 4f;
        label.MaxFontSize = 20f;

        Assert.Equal(expected, label.EffectiveFontSize);
        Assert.All(stage.Frame<TextCommand>(), t => Assert.Equal(expected, t.FontSize));
    }

    /// <summary>
    /// A height of 25 has room for two lines of 12. The width of 30 holds five characters, so the
    /// ellipsis has to displace the last letter of "two" to fit.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Overflow, "one|two|three")]
    [InlineData(TextOverflow.Truncate, "one|two")]
    [InlineData(TextOverflow.Ellipsis, "one|tw...")]
    public void Overflow_decides_the_lines_below_the_rectangle(TextOverflow overflow, string expected)
    {
        var stage = new Stage();
        var label = AddLabel(stage, "one\ntwo\nthree", 30, 25);
        label.Overflow = overflow;

        Assert.Equal(expected, string.Join('|', stage.Frame<TextCommand>().Select(t => t.Text)));
    }

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(0, 5, "terms")]
    [InlineData(0, 9, "terms")]
    [InlineData(0, 10, null)]
    [InlineData(1, 0, "privacy")]
    [InlineData(1, 6, "privacy")]
    [InlineData(1, 8, null)]
    [InlineData(2, 0, null)]
    public void Link_at_a_point_follows_the_laid_out_lines(int line, int character, string? expected)
    {
        var stage = new Stage();
        var label = AddLabel(stage, "Read <link=\"terms\">Terms</link> and <link=\"privacy\"><b>Privacy</b></link>", 90);
        // The rotation makes LinkAt undo the node's whole transform, not just its offset.
        label.Node.LocalRotation = 30f;
        Assert.Equal("Read Terms and|Privacy", label.GetLine(0) + "|" + label.GetLine(1));

        var rect = label.Node.Rect;
        // Aims at the middle of a character cell: half of 6 across and half of 12 down.
        var local = new Vector2(rect.X + 6 * character + 3, rect.YMax - 12 * line - 6);

        Assert.Equal(expected, label.LinkAt(label.Node.TransformPoint(local)));
    }

    /// <summary>
    /// "&lt;3" is no known tag and stays as text. Runs start where the previous one ended: 0, then
    /// 6 after one character, then 18 after three. A colour tag replaces red, green and blue but
    /// keeps the label's alpha of 0.5.
    /// </summary>
    [Fact]
    public void Colour_tags_split_a_line_into_runs_and_other_tags_stay()
    {
        var stage = new Stage();
        var label = AddLabel(stage, "a<color=#FF0000>bc</color>d <3", 100);
        label.Color = new Color(1, 1, 1, 0.5f);

        var runs = stage.Frame<TextCommand>();

        Assert.Equal(["a", "bc", "d <3"], runs.Select(r => r.Text));
        Assert.Equal([0f, 6f, 18f], runs.Select(r => r.Position.X - label.Node.Rect.X));
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[1].Color);
        Assert.Equal(new Color(1, 1, 1, 0.5f), runs[2].Color);
    }

    /// <summary>
    /// The gradient spans the 24 high text block, not the 100 high node. The line middles lie 6 and
    /// 18 below its top, so they take the colours at 0.25 and 0.75.
    /// </summary>
    [Fact]
    public void A_vertical_gradient_colours_each_line_at_its_middle()
    {
        var stage = new Stage();
        var label = AddLabel(stage, "top\nbottom");
        label.Node.AddComponent<GradientEffect>().SetColors(new Color(1, 0, 0), new Color(0, 0, 1));

        var colors = stage.Frame<TextCommand>().Select(t => t.Color).ToList();

        Assert.Equal(new Color(0.75f, 0, 0.25f), colors[0]);
        Assert.Equal(new Color(0.25f, 0, 0.75f), colors[1]);
    }

    [Fact]
    public void Lines_are_laid_out_again_when_the_width_changes()
    {
        var stage = new Stage();
        var label = AddLabel(stage, "hello world", 100);
        // Drawing once at the old width builds a one-line layout, which the resize must then
        // invalidate.
        Assert.Single(stage.Frame<TextCommand>());

        label.Node.Size = new Vector2(40, 100);

        Assert.Equal(["hello", "world"], stage.Frame<TextCommand>().Select(t => t.Text));
    }
}
