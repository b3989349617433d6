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

    /// <summary>A reviewed word class list: never, notwords, accepted or everyday.</summary>
    public string ClassFile(string code, Words.WordClass wordClass) => Path.Combine(WordLists, $"{code}-{Words.WordCategories.FileSuffix(wordClass)}.txt");

    /// <summary>The full forms the class lists expand to, written by build-lists, read by validate.</summary>
    public string FormsFile(string code) => Path.Combine(WordLists, $"{code}-forms.txt");

    /// <summary>The compact real-word set the game reads.</summary>
    public string RealWordsFile(string code) => Path.Combine(Content, "Words", $"{code}.json");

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
