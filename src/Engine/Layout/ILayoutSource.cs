namespace Engine;

/// <summary>
/// A component that knows how large its node wants to be: a label from its text, a layout group
/// from its children. Layout groups and <see cref="ContentSizeFitter"/> read it.
/// </summary>
public interface ILayoutSource
{
    /// <summary>Width the content needs, in the node's local units.</summary>
    float PreferredWidth { get; }

    /// <summary>Height the content needs at the node's current width, in local units.</summary>
    float PreferredHeight { get; }
}
