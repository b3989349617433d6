/*
 * Parses the record by recursive descent, moving one shared cursor, _position, forward over _text
 * without building a tree. ReadObject and ReadArray handle the punctuation and call back for each
 * member or element; the callback must consume exactly one value, or the following comma or
 * bracket check fails. Those callbacks may open further containers, and _depth counts how many are
 * open. Failure is a FormatException, after which the cursor and depth are left where they stood.
 */
using System.Buffers;
using System.Globalization;
using System.Text;

namespace VeltraneLab;

/// <summary>The JSON grammar under the record reader: objects, arrays, strings and skipped values.</summary>
internal sealed partial class GameDataReader
{
    private static readonly SearchValues<char> NumberChars = SearchValues.Create("+-.0123456789eE");

    /// <summary>Decodes the body of a JSON string (the text between its quotes).</summary>
    public static string Unescape(ReadOnlySpan<char> body)
    {
        // An escape is never longer than the character it yields, so the body's length is enough
        // capacity.
        var builder = new StringBuilder(body.Length);
        for (var i = 0; i < body.Length; i++)
        {
            var c = body[i];
            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }

            if (++i >= body.Length)
                throw new FormatException("Unfinished escape in a string");
            switch (body[i])
            {
                case '"': builder.Append('"'); break;
                case '\\': builder.Append('\\'); break;
                case '/': builder.Append('/'); break;
                case 'b': builder.Append('\b'); break;
                case 'f': builder.Append('\f'); break;
                case 'n': builder.Append('\n'); break;
                case 'r': builder.Append('\r'); break;
                case 't': builder.Append('\t'); break;
                // Four digits must remain after the u, so i + 4 has to be a valid index. A
                // character outside the 16-bit range arrives as two escapes, and appending both
                // halves in order forms its surrogate pair.
                case 'u' when i + 4 < body.Length
                    && ushort.TryParse(body.Slice(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    builder.Append((char)code);
                    i += 4;
                    break;
                default:
                    throw new FormatException("Invalid escape in a string");
            }
        }

        return builder.ToString();
    }

    /// <summary>Reads an object, handing each member name to <paramref name="member"/>, which must read the value.</summary>
    private void ReadObject(Action<string> member)
    {
        Expect('{');
        Enter();
        if (!TryConsume('}'))
        {
            // A comma commits to another member, so {"a":1,} fails when ReadString finds the brace
            // instead of a quote.
            do
            {
                var name = ReadString();
                Expect(':');
                member(name);
            }
            while (TryConsume(','));
            Expect('}');
        }

        // Pairs with Enter, so siblings don't add up and only nesting counts towards the limit.
        _depth--;
    }

    /// <summary>As <see cref="ReadObject"/>, or false for a null.</summary>
    private bool ReadObjectOrNull(Action<string> member)
    {
        if (PeekIs('n'))
        {
            ReadNull<object>();
            return false;
        }

        ReadObject(member);
        return true;
    }

    /// <summary>Reads an array (or a null, as empty), calling <paramref name="element"/> to read each element.</summary>
    private void ReadArray(Action element)
    {
        if (PeekIs('n'))
        {
            ReadNull<object>();
            return;
        }

        Expect('[');
        Enter();
        if (!TryConsume(']'))
        {
            do
                element();
            while (TryConsume(','));
            Expect(']');
        }

        _depth--;
    }

    /// <summary>
    /// Called after the opening bracket is consumed; with MaxDepth at 64, the 65th open container
    /// throws.
    /// </summary>
    private void Enter()
    {
        if (++_depth > MaxDepth)
            throw Error("the record is nested too deeply");
    }

    /// <summary>
    /// Recurses through the same container readers, so skipped values also count towards the depth
    /// limit. Skipped strings are only scanned to their closing quote, so their escapes aren't
    /// checked.
    /// </summary>
    private void SkipValue()
    {
        SkipWhitespace();
        if (_position >= _text.Length)
            throw Error("a value is missing");
        switch (_text[_position])
        {
            case '{':
                ReadObject(_ => SkipValue());
                break;
            case '[':
                ReadArray(SkipValue);
                break;
            case '"':
                ReadStringBody();
                break;
            case 't':
                ExpectWord("true");
                break;
            case 'f':
                ExpectWord("false");
                break;
            case 'n':
                ExpectWord("null");
                break;
            default:
                var length = _text.AsSpan(_position).IndexOfAnyExcept(NumberChars);
                // The search gives -1 when number characters run to the end of the text. A length
                // of 0, as for a stray bracket, fails the parse below.
                length = length < 0 ? _text.Length - _position : length;
                if (!double.TryParse(_text.AsSpan(_position, length), NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                    throw Error("a value is not valid JSON");
                _position += length;
                break;
        }
    }

    private string ReadString()
    {
        var (start, length, escaped) = ReadStringBody();
        var body = _text.AsSpan(start, length);
        return escaped ? Unescape(body) : body.ToString();
    }

    /// <summary>
    /// Returns the body's place without its quotes and leaves the cursor after the closing one. For
    /// "a\"b" opening at 10, that is start 11, length 4, escaped true, cursor 16.
    /// </summary>
    private (int Start, int Length, bool Escaped) ReadStringBody()
    {
        Expect('"');
        var start = _position;
        var escaped = false;
        var text = _text;
        var i = _position;
        // A plain loop: level texts are dense with escaped quotes, where span searches stop every few characters.
        while (true)
        {
            if (i >= text.Length)
                throw Error("a string is not closed");
            var c = text[i];
            if (c == '"')
                break;
            if (c == '\\')
            {
                // A backslash escapes the next character; the hex digits of \uXXXX hold no quote.
                escaped = true;
                // Together with the step below this passes two characters, so an escaped quote
                // can't end the string.
                i++;
            }

            i++;
        }

        _position = i;
        var length = _position - start;
        _position++;
        return (start, length, escaped);
    }

    private T? ReadNull<T>()
    {
        SkipWhitespace();
        ExpectWord("null");
        return default;
    }

    /// <summary>
    /// Moves past whitespace even when the answer is false, but never past the character itself.
    /// </summary>
    private bool PeekIs(char c)
    {
        SkipWhitespace();
        return _position < _text.Length && _text[_position] == c;
    }

    private bool TryConsume(char c)
    {
        if (!PeekIs(c))
            return false;
        _position++;
        return true;
    }

    private void Expect(char c)
    {
        if (!TryConsume(c))
            throw Error("'" + c + "' expected");
    }

    /// <summary>
    /// Doesn't skip whitespace, so callers do that first. Text running on after the word is caught
    /// by the next punctuation check.
    /// </summary>
    private void ExpectWord(string word)
    {
        if (!_text.AsSpan(_position).StartsWith(word, StringComparison.Ordinal))
            throw Error("a value is not valid JSON");
        _position += word.Length;
    }

    private void SkipWhitespace()
    {
        while (_position < _text.Length && _text[_position] is ' ' or '\t' or '\r' or '\n')
            _position++;
    }

    private FormatException Error(string problem) =>
        new(string.Format(CultureInfo.InvariantCulture, "The record is not valid JSON at character {0}: {1}", _position, problem));
}
