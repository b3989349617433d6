namespace Engine.Storage;

/// <summary>
/// Checks that a name is one plain file name that stays inside its folder on every desktop system:
/// no separators of any system, no "..", not rooted, no characters or device names Windows refuses,
/// so a name accepted on one system is accepted on all of them.
/// </summary>
public static class FileNames
{
    private static readonly char[] Forbidden = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    private static readonly HashSet<string> WindowsDevices = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL", "CONIN$", "CONOUT$",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>Why the name is refused, or null when it is a plain file name.</summary>
    public static string? Problem(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "the name is empty";
        if (name.Contains(".."))
            return "the name contains \"..\"";
        if (Path.IsPathRooted(name))
            return "the name is a rooted path";
        foreach (var c in name)
        {
            if (c < ' ' || c == '\u007f' || Array.IndexOf(Forbidden, c) >= 0)
                return $"the name contains the character U+{(int)c:X4}";
        }

        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            return "the name contains a character this system refuses in file names";
        if (name == "." || WindowsDevices.Contains(name.Split('.')[0].TrimEnd(' ')))
            return "the name is reserved by the system";
        return null;
    }

    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public static string Check(string name, string parameterName = "name")
    {
        var problem = Problem(name);
        if (problem != null)
            throw new ArgumentException($"'{name}' is not a plain file name: {problem}", parameterName);
        return name;
    }
}
