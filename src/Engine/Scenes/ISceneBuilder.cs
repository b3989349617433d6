namespace Engine;

/// <summary>Builds a scene's nodes by code: our equivalent of a scene file.</summary>
public interface ISceneBuilder
{
    /// <summary>
    /// Builds into <paramref name="scene"/>. May yield to spread the work over several frames;
    /// the load is reported done when the enumeration ends.
    /// </summary>
    IEnumerable<object?> Build(Scene scene);
}
