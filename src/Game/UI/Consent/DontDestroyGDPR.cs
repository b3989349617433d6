using Engine;

/// <summary>Keeps the consent dialog's nodes alive across scene changes.</summary>
public sealed class DontDestroyGDPR : Component
{
    protected override void Awake()
    {
        if (World is { } world && Node.Scene?.Name != SceneManager.PersistentSceneName)
            world.Scenes.DontDestroyOnLoad(Node);
    }
}
