using Engine;
using Engine.Platform;
using Engine.Raylib.Window;
using Veltrane.Desktop.CommandLine;
using Veltrane.Desktop.Hosting;
using Veltrane.Desktop.Scripting;
using VeltraneLab;

namespace Veltrane.Desktop;

/// <summary>The executable: reads the command line, checks the display, and runs the game.</summary>
public static class Program
{
    public const string Identifier = "com.veltrane.words";

    public static int Main(string[] args)
    {
        // First of all, so a SIGTERM during start-up still ends the run in order (saves, exit 0).
        using var signals = new QuitSignals();
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Help)
        {
            System.Console.Out.WriteLine(CommandLineParser.Usage);
            return 0;
        }

        if (parsed.Options is not { } options)
        {
            System.Console.Error.WriteLine(parsed.Error);
            System.Console.Error.WriteLine(CommandLineParser.Usage);
            return 2;
        }

        using var logFile = options.LogFile != null ? FileLogSink.Open(options.LogFile) : null;
        if (logFile != null)
            Log.AddSink(logFile);
        try
        {
            return Run(options, signals);
        }
        finally
        {
            if (logFile != null)
                Log.RemoveSink(logFile);
        }
    }

    private static int WriteIcon(string path)
    {
        if (PngWriter.Save(AppIcon.Draw(), path))
            return 0;
        Log.Error($"Could not write the icon to {path}");
        return 1;
    }

    private static int Run(DesktopOptions options, QuitSignals signals)
    {
        if (options.CheckImage != null)
            return ImageCheck.Run(options.CheckImage, options.Expectations);
        if (options.WriteIcon != null)
            return WriteIcon(options.WriteIcon);
        if (options.ExportAudio != null)
            return AudioExport.Run(options.ExportAudio);

        // The game's slowest first steps are its first records' readers (a cold JSON reader each): they
        // start now, beside the checks below and the window's opening.
        var preload = options.ExportSave == null && options.ImportSave == null && !options.Gallery && options.Scene == null
            ? ContentPreload.Start(new Engine.Resources.FolderResources())
            : null;
        var script = LoadScript(options.Script);
        if (script == null)
            return 2;

        // Moving a save needs no window.
        var needsDisplay = options.ExportSave == null && options.ImportSave == null;
        if (needsDisplay && DisplayCheck.Problem() is { } problem)
        {
            Log.Error(problem);
            return 2;
        }

        var dataFolder = PlatformPaths.ResolveDataFolder(Identifier, options.DataDir);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not create the data folder {dataFolder}: {e.Message}");
            return 2;
        }

        using var instance = InstanceLock.TryAcquire(dataFolder, out var lockProblem);
        if (instance == null)
        {
            Log.Error(lockProblem);
            return 2;
        }

        if (PrepareDataFolder(dataFolder) is { } folderProblem)
        {
            Log.Error(folderProblem);
            return 2;
        }

        if (!needsDisplay)
            return MoveSave(options, dataFolder);

        Log.Info($"Veltrane Words: data in {dataFolder}{(options.Language != null ? $", language {options.Language}" : "")}");
        return signals.Received ? 0 : new DesktopHost(options, script, signals) { Preload = preload }.Run(dataFolder);
    }

    /// <summary>--export-save or --import-save, with the instance lock held: 0 when done, 2 with the reason when not.</summary>
    internal static int MoveSave(DesktopOptions options, string dataFolder)
    {
        if (options.ExportSave is { } target)
        {
            try
            {
                Engine.Storage.AtomicFile.WriteAllText(target, SaveArchive.Export(dataFolder));
                Log.Info($"Exported the save of {dataFolder} to {target}");
                return 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Error($"Could not export the save to {target}: {e.Message}");
                return 2;
            }
        }

        var source = options.ImportSave!;
        string? archive;
        try
        {
            archive = Engine.Storage.AtomicFile.ReadAllText(source);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Could not import the save {source}: {e.Message}; the current save is untouched");
            return 2;
        }

        var problem = archive == null ? "the file does not exist" : SaveArchive.FindProblem(archive, new Engine.Resources.FolderResources());
        if (problem != null)
        {
            Log.Error($"Could not import the save {source}: {problem}; the current save is untouched");
            return 2;
        }

        try
        {
            var kept = SaveArchive.Import(dataFolder, archive!, TimeProvider.System);
            Log.Info($"Imported the save {source} into {dataFolder}; the previous save is kept as {kept}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Could not import the save {source}: {e.Message}");
            return 2;
        }
    }

    /// <summary>
    /// Run with the instance lock held: removes the temporary files that a killed write left behind,
    /// and refuses to start (the message) when the preferences file exists but cannot be opened, so
    /// an empty store never writes over the player's file.
    /// </summary>
    internal static string? PrepareDataFolder(string dataFolder)
    {
        var removed = Engine.Storage.AtomicFile.RemoveLeftovers(dataFolder);
        if (removed > 0)
            Log.Info($"Removed {removed} temporary file(s) left by an interrupted save");
        var preferences = Path.Combine(dataFolder, Engine.Storage.PreferencesStore.DefaultFileName);
        try
        {
            _ = Engine.Storage.AtomicFile.ReadAllText(preferences);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Could not open the preferences file {preferences}: {e.Message}; the game does not start, so the file is not written over";
        }
        catch (InvalidDataException)
        {
            // Damage: the store keeps the file aside and falls back to its backup.
            return null;
        }
    }

    /// <summary>The script's actions (none without --script), or null after reporting why it cannot be used.</summary>
    private static IReadOnlyList<ScriptAction>? LoadScript(string? path)
    {
        if (path == null)
            return [];
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the script {path}: {e.Message}");
            return null;
        }

        var (actions, errors) = ScriptParser.Parse(text);
        if (errors.Count == 0)
            return actions;
        // One bad line rejects the whole script, but each error is logged first, so they can all
        // be corrected in one pass.
        foreach (var error in errors)
            Log.Error($"Could not use the script {path}, {error}");
        return null;
    }
}
