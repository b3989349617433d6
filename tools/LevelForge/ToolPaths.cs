namespace LevelForge;

/// <summary>The folders the tool reads and writes, found from the repository root.</summary>
public sealed class ToolPaths
{
    public ToolPaths(string root)
    {
        Root = root;
    }

    public string Root { get; }

    /// <summary>Downloaded sources and built lists; ignored by git.</summary>
    public string Cache => Path.Combine(Root, ".cache", "levelforge");

    public string NpmModules => Path.Combine(Cache, "npm", "node_modules");

    public string Lists => Path.Combine(Cache, "lists");

    public string Content => Path.Combine(Root, "content");

    public string WordLists => Path.Combine(Content, "wordlists");

    public string GameData => Path.Combine(Content, "GameData");

    public string Attribution => Path.Combine(Content, "ATTRIBUTION.md");

    public string ExclusionFile(string code) => Path.Combine(WordLists, $"{code}-exclude.txt");

    public string BlocklistFile(string code) => Path.Combine(WordLists, $"{code}-blocklist.txt");

    public string GameDataFile(string code) => Path.Combine(GameData, $"{code}.json");

    /// <summary>The repository root: the nearest folder above the start that holds the solution.</summary>
    public static ToolPaths Discover(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "VeltraneWords.slnx")))
                return new ToolPaths(dir.FullName);
        }

        return new ToolPaths(start);
    }
}
