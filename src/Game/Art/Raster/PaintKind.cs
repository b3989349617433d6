namespace VeltraneLab;

/// <summary>The kind of a <see cref="Paint"/>.</summary>
internal enum PaintKind
{
    Solid,
    Linear,
    Radial,
}
