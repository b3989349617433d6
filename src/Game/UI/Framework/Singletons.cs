using Engine;

namespace VeltraneLab;

/// <summary>Quiet singleton lookups for the UI, which often runs without one controller or another.</summary>
internal static class Singletons
{
    /// <summary>The controller when one is alive in the running world, else none; never logs.</summary>
    public static T? TryGet<T>()
        where T : SingletonComponent<T>
    {
        if (SingletonComponent<T>.Exists())
            return SingletonComponent<T>.Instance;
        return World.Current?.Scenes.FindFirst<T>() != null ? SingletonComponent<T>.Instance : null;
    }
}
