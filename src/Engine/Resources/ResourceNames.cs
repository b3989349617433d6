using Engine.Storage;

namespace Engine.Resources;

/// <summary>
/// Checks a content record name: segments separated by '/', each a plain file name, so a name never
/// reaches outside the content folder.
/// </summary>
internal static class ResourceNames
{
    /// <exception cref="ArgumentException">The name could leave the content folder or is malformed.</exception>
    public static string Check(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Contains('\\') || name.StartsWith('/') || Path.IsPathRooted(name))
            throw new ArgumentException($"'{name}' is not a content name: use relative names with '/'", nameof(name));
        foreach (var segment in name.Split('/'))
        {
            var problem = FileNames.Problem(segment);
            if (problem != null)
                throw new ArgumentException($"'{name}' is not a content name: {problem}", nameof(name));
        }

        return name;
    }
}
