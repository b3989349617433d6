using Engine;

namespace VeltraneLab;

/// <summary>
/// An aurora band along a sine line at Y with Amplitude and Waves periods across the width, Thickness
/// high (fractions of the height); Color along the line fading to FadeColor at its edges.
/// </summary>
public sealed record RibbonRecipe(Color Color, Color FadeColor, float Y, float Thickness, float Amplitude, float Waves);
