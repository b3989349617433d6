using System.Collections;
using System.Globalization;
using System.Text;

namespace VeltraneLab;

/// <summary>
/// The game's own JSON text writer, used for the level save files: maps (in their own order),
/// lists, strings, booleans and numbers, without any whitespace.
/// </summary>
public static class JSONUtils
{
    /// <summary>
    /// Writes <paramref name="data"/> as compact JSON. Strings are written as they are except for
    /// what JSON cannot hold raw (quotes, backslashes, control characters), which is escaped.
    /// With <paramref name="addQuoteEscapes"/> the whole text is escaped once more, so that it can
    /// be embedded inside another JSON string (every quote the writer adds becomes \").
    /// </summary>
    public static string ConvertToJsonString(object? data, bool addQuoteEscapes)
    {
        var builder = new StringBuilder();
        Write(builder, data);
        if (!addQuoteEscapes)
            return builder.ToString();
        var escaped = new StringBuilder(builder.Length + 16);
        AppendEscaped(escaped, builder.ToString());
        return escaped.ToString();
    }

    private static void Write(StringBuilder builder, object? value)
    {
        switch (value)
        {
            case null:
                builder.Append("null");
                break;
            case string text:
                builder.Append('"');
                AppendEscaped(builder, text);
                builder.Append('"');
                break;
            case bool flag:
                builder.Append(flag ? "true" : "false");
                break;
            case char character:
                builder.Append(((int)character).ToString(CultureInfo.InvariantCulture));
                break;
            case IDictionary map:
                WriteMap(builder, map);
                break;
            case IEnumerable list:
                WriteList(builder, list);
                break;
            case IFormattable number:
                builder.Append(number.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                Write(builder, value.ToString());
                break;
        }
    }

    private static void WriteMap(StringBuilder builder, IDictionary map)
    {
        builder.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in map)
        {
            if (!first)
                builder.Append(',');
            first = false;
            Write(builder, Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? string.Empty);
            builder.Append(':');
            Write(builder, entry.Value);
        }

        builder.Append('}');
    }

    private static void WriteList(StringBuilder builder, IEnumerable list)
    {
        builder.Append('[');
        var first = true;
        foreach (var element in list)
        {
            if (!first)
                builder.Append(',');
            first = false;
            Write(builder, element);
        }

        builder.Append(']');
    }

    private static void AppendEscaped(StringBuilder builder, string text)
    {
        foreach (var c in text)
        {
            switch (c)
            {
                case '"':
                    builder.Append("\\\"");
                    break;
                case '\\':
                    builder.Append("\\\\");
                    break;
                case '\n':
                    builder.Append("\\n");
                    break;
                case '\r':
                    builder.Append("\\r");
                    break;
                case '\t':
                    builder.Append("\\t");
                    break;
                case < ' ':
                    builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default:
                    builder.Append(c);
                    break;
            }
        }
    }
}
