namespace Engine;

/// <summary>
/// A component that sizes or places nodes. Each frame, after tweens, every live controller's
/// <see cref="CalculateLayout"/> runs children first (so sizes flow up), then every
/// <see cref="SetLayout"/> runs parents first (so placements flow down).
/// </summary>
public interface ILayoutController
{
    /// <summary>Works out preferred sizes from the children (content-size fitting).</summary>
    void CalculateLayout();

    /// <summary>Places and sizes the children.</summary>
    void SetLayout();
}
