namespace VeltraneLab;

/// <summary>
/// A level text as it sits in the content record: either a whole string, or the still-escaped
/// body of a JSON string inside the record's text, decoded only when the level is first parsed.
/// </summary>
internal readonly struct LevelText
{
    private readonly string? _source;
    private readonly int _start;
    private readonly int _length;
    private readonly bool _escaped;

    private LevelText(string? source, int start, int length, bool escaped)
    {
        _source = source;
        _start = start;
        _length = length;
        _escaped = escaped;
    }

    public static LevelText FromString(string? text) => new(text, 0, text?.Length ?? 0, escaped: false);

    /// <summary>The body of a JSON string token (between its quotes) inside <paramref name="source"/>.</summary>
    public static LevelText FromJsonStringBody(string source, int start, int length, bool escaped) => new(source, start, length, escaped);

    /// <summary>The level text, or null when there is none.</summary>
    public string? Decode()
    {
        if (_source == null)
            return null;
        if (_start == 0 && _length == _source.Length && !_escaped)
            return _source;
        var body = _source.AsSpan(_start, _length);
        return _escaped ? GameDataReader.Unescape(body) : body.ToString();
    }
}
