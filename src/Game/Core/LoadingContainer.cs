using Engine;

namespace VeltraneLab;

/// <summary>
/// Keeps its node, and so every controller under it, alive across scene changes. The persistent
/// scene draws above the others, so diagnostics kept there stay on top.
/// </summary>
public sealed class LoadingContainer : Component
{
    /// <summary>Draw order of the persistent scene.</summary>
    public const int PersistentSortOrder = 1000;

    protected override void Awake()
    {
        var world = World!;
        world.Scenes.DontDestroyOnLoad(Node);
        Node.Scene!.SortOrder = PersistentSortOrder;
    }
}
