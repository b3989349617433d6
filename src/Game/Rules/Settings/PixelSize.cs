namespace VeltraneLab;

/// <summary>A size in screen pixels: width <see cref="X"/>, height <see cref="Y"/>.</summary>
public readonly record struct PixelSize(int X, int Y);
