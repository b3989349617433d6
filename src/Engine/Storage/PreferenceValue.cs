namespace Engine.Storage;

/// <summary>The kind of one stored preference.</summary>
internal enum PreferenceKind
{
    String,
    Int,
    Float,
}

/// <summary>One typed preference value; equality compares floats bit for bit, so NaN equals itself.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, string? Text, int Integer, float Single)
{
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, value, 0, 0f);

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, null, value, 0f);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, null, 0, value);

    public bool Equals(PreferenceValue other) =>
        Kind == other.Kind
        && Integer == other.Integer
        && BitConverter.SingleToInt32Bits(Single) == BitConverter.SingleToInt32Bits(other.Single)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override int GetHashCode() => HashCode.Combine(Kind, Text, Integer, BitConverter.SingleToInt32Bits(Single));
}
