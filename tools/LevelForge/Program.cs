using Engine;
using LevelForge.Sources;

namespace LevelForge;

/// <summary>
/// LevelForge: builds the word lists and the level catalogues of every language and checks them.
/// Commands: fetch-sources, build-lists, generate, daily, validate [content folder], stats, review,
/// definitions (English definitions of every board and bonus word, from WordNet).
/// Options: --lang en,fr,de,es (default all), --seed N, --levels N, --grids N (stats).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var line = new CommandLine(args);
        var paths = ToolPaths.Discover(Directory.GetCurrentDirectory());
        var commands = new Commands(paths, TimeProvider.System);
        try
        {
            return line.Command switch
            {
                "fetch-sources" => new SourceFetcher(paths).Run(),
                "build-lists" => commands.BuildLists(line),
                "generate" => commands.Generate(line, withCatalogue: true),
                "daily" => commands.Generate(line, withCatalogue: false),
                "validate" => commands.Validate(line),
                "stats" => commands.Stats(line),
                "review" => commands.Review(line),
                "definitions" => commands.Definitions(line),
                _ => Usage(),
            };
        }
        catch (Exception e) when (e is SourceMissingException or FormatException or ArgumentException or InvalidOperationException or IOException)
        {
            Log.Error(e.Message.StartsWith("Could not", StringComparison.Ordinal) ? e.Message : "Could not run " + line.Command + ": " + e.Message);
            return 2;
        }
    }

    private static int Usage()
    {
        Log.Error("Could not understand the command. Use one of: fetch-sources, build-lists, generate, daily, validate [content folder], stats, review, definitions [--wordnet FOLDER]; options --lang en,fr,de,es --seed N --levels N --grids N");
        return 64;
    }
}
