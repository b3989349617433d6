using System.Text;

namespace VeltraneLab;

/// <summary>
/// Prepares right-to-left text for a renderer that lays every line out left to right: the
/// characters are put in visual order, while runs of digits keep their own order.
/// </summary>
public static class RightToLeftText
{
    /// <summary>The text in display order; text without right-to-left letters is returned unchanged.</summary>
    public static string Fix(string text)
    {
        if (!HasRightToLeft(text))
            return text;
        var builder = new StringBuilder(text.Length);
        var i = text.Length - 1;
        while (i >= 0)
        {
            if (char.IsAsciiDigit(text[i]))
            {
                var end = i;
                while (i >= 0 && char.IsAsciiDigit(text[i]))
                    i--;
                builder.Append(text, i + 1, end - i);
                continue;
            }

            builder.Append(text[i]);
            i--;
        }

        return builder.ToString();
    }

    private static bool HasRightToLeft(string text)
    {
        foreach (var c in text)
        {
            // Hebrew, Arabic, Syriac, Thaana, N'Ko and the presentation forms.
            if (c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF'))
                return true;
        }

        return false;
    }
}
