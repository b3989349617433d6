namespace VeltraneLab;

/// <summary>How a pool hides an object while it is parked.</summary>
public enum PoolBehaviour
{
    /// <summary>A parked object is deactivated.</summary>
    ActiveFlag = 0,

    /// <summary>A parked object stays active; its alpha group is transparent and takes no input.</summary>
    AlphaGroup = 1,
}
