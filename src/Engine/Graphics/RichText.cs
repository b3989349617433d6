using System.Text;

namespace Engine;

/// <summary>A run of plain text [Start, End) inside a <c>&lt;link="id"&gt;</c> tag.</summary>
internal readonly record struct LinkSpan(int Start, int End, string Id);

/// <summary>A run of plain text [Start, End) inside a <c>&lt;color=#hex&gt;</c> tag.</summary>
internal readonly record struct ColorSpan(int Start, int End, Color Color);

/// <summary>
/// Strips the few rich-text tags labels understand and keeps what they mean:
/// <c>&lt;link="id"&gt;…&lt;/link&gt;</c> (or <c>&lt;link=id&gt;</c>) gives link ranges, <c>&lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt;</c>
/// (quotes optional) gives colour ranges, and <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;u&gt;</c> and their closing tags are
/// dropped. Anything else, malformed tags included, stays in the text as written.
/// </summary>
internal static class RichText
{
    public static string Parse(string source, List<LinkSpan> links, List<ColorSpan> colors)
    {
        links.Clear();
        colors.Clear();
        if (!source.Contains('<'))
            return source;

        var plain = new StringBuilder(source.Length);
        var openLinks = new Stack<(int Start, string Id)>();
        var colorStack = new Stack<Color>();
        var colorStart = 0;

        for (var i = 0; i < source.Length; i++)
        {
            if (source[i] != '<' || !TryReadTag(source, i, out var end, out var name, out var value))
            {
                plain.Append(source[i]);
                continue;
            }

            var handled = true;
            switch (name)
            {
                case "link" when value != null:
                    openLinks.Push((plain.Length, value));
                    break;
                case "/link" when openLinks.Count > 0:
                    var (start, id) = openLinks.Pop();
                    AddLink(links, start, plain.Length, id);
                    break;
                case "color" when value != null && Color.TryParseHex(value, out var color):
                    CloseColor(colors, colorStack, colorStart, plain.Length);
                    colorStack.Push(color);
                    colorStart = plain.Length;
                    break;
                case "/color" when colorStack.Count > 0:
                    CloseColor(colors, colorStack, colorStart, plain.Length);
                    colorStack.Pop();
                    colorStart = plain.Length;
                    break;
                case "b" or "/b" or "i" or "/i" or "u" or "/u" when value == null:
                    break;
                default:
                    handled = false;
                    break;
            }

            if (handled)
                i = end;
            else
                plain.Append(source[i]);
        }

        // Unclosed tags run to the end of the text.
        CloseColor(colors, colorStack, colorStart, plain.Length);
        while (openLinks.Count > 0)
        {
            var (start, id) = openLinks.Pop();
            AddLink(links, start, plain.Length, id);
        }

        links.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        return plain.ToString();
    }

    private static void AddLink(List<LinkSpan> links, int start, int end, string id)
    {
        if (end > start)
            links.Add(new LinkSpan(start, end, id));
    }

    private static void CloseColor(List<ColorSpan> colors, Stack<Color> stack, int start, int end)
    {
        if (stack.Count > 0 && end > start)
            colors.Add(new ColorSpan(start, end, stack.Peek()));
    }

    /// <summary>Reads "&lt;name&gt;" or "&lt;name=value&gt;" / "&lt;name="value"&gt;" starting at <paramref name="open"/>.</summary>
    private static bool TryReadTag(string s, int open, out int close, out string name, out string? value)
    {
        close = -1;
        name = "";
        value = null;
        var i = open + 1;
        var nameStart = i;
        while (i < s.Length && s[i] != '>' && s[i] != '=' && s[i] != '<' && !char.IsWhiteSpace(s[i]))
            i++;
        if (i >= s.Length || i == nameStart || (s[i] != '>' && s[i] != '='))
            return false;
        name = s[nameStart..i].ToLowerInvariant();
        if (s[i] == '>')
        {
            close = i;
            return true;
        }

        i++;
        if (i < s.Length && s[i] is '"' or '\'')
        {
            var quote = s[i];
            var end = s.IndexOf(quote, i + 1);
            if (end < 0 || end + 1 >= s.Length || s[end + 1] != '>')
                return false;
            value = s[(i + 1)..end];
            close = end + 1;
            return true;
        }

        var gt = s.IndexOf('>', i);
        if (gt < 0)
            return false;
        value = s[i..gt];
        close = gt;
        return true;
    }
}
