using Engine;

namespace VeltraneLab;

/// <summary>
/// A flowering branch reaching in from Side ("left" or "right") at Top, Reach of the width long,
/// Color wood with Clusters round blossom clusters in the BlossomColors.
/// </summary>
public sealed record BranchesRecipe(Color Color, IReadOnlyList<Color> BlossomColors, bool FromLeft, float Top, float Reach, int Clusters);
