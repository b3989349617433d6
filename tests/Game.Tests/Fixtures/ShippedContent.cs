namespace Game.Tests.Fixtures;

/// <summary>The content the game ships with: the "content" folder beside VeltraneWords.slnx, found above the test's folder.</summary>
internal static class ShippedContent
{
    public static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "VeltraneWords.slnx")))
                return Path.Combine(dir.FullName, "content");
        }

        throw new InvalidOperationException("No VeltraneWords.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>The text of one shipped file, e.g. <c>Text("Localization", "en.json")</c>.</summary>
    public static string Text(params string[] parts) => File.ReadAllText(Path.Combine([Folder(), .. parts]));
}
