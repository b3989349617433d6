namespace VeltraneLab;

/// <summary>How <see cref="CombinedShape"/> joins two coverages.</summary>
public enum ShapeOperation
{
    /// <summary>Either shape (the larger coverage).</summary>
    Union,

    /// <summary>Both shapes (the product of coverages).</summary>
    Intersect,

    /// <summary>The first shape where the second is not.</summary>
    Subtract,
}
