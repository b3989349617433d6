using Engine;

namespace VeltraneLab;

/// <summary>Keeps its node, and so every controller under it, alive across scene changes.</summary>
public sealed class LoadingContainer : Component
{
    protected override void Awake() => World!.Scenes.DontDestroyOnLoad(Node);
}
