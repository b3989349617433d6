/*
 * Checks what happens to a data folder at start: the lock that keeps a second instance out, the
 * clearing of leftover temporary files, and the refusal to start over unreadable preferences.
 * xUnit builds a new instance of the class for each test, so every test works in its own temporary
 * folder, which Dispose deletes.
 */
using Veltrane.Desktop;
using Veltrane.Desktop.Hosting;

namespace Desktop.Tests.Hosting;

public sealed class DataFolderStartTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veltrane-start");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_second_instance_on_the_same_folder_is_refused_until_the_first_ends()
    {
        // Leaving this block disposes the first lock, which is what lets the later acquire on the
        // same folder succeed.
        using (var first = InstanceLock.TryAcquire(_folder.FullName, out _))
        {
            Assert.NotNull(first);
            Assert.Null(InstanceLock.TryAcquire(_folder.FullName, out var problem));
            Assert.StartsWith($"Could not start: Veltrane Words is already running on the data folder {_folder.FullName}", problem);
        }

        using var again = InstanceLock.TryAcquire(_folder.FullName, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void Start_removes_leftover_temporary_files_and_keeps_the_saves()
    {
        var leftover = Path.Combine(_folder.FullName, $".prefs.json.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(leftover, "{\"half");
        File.WriteAllText(Path.Combine(_folder.FullName, "en-level1.sav"), "{}");

        // Null means the folder is ready; a failure comes back as the message to show.
        Assert.Null(Program.PrepareDataFolder(_folder.FullName));

        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(Path.Combine(_folder.FullName, "en-level1.sav")));
    }

    [Fact]
    public void A_preferences_file_that_cannot_be_opened_stops_the_start_and_stays()
    {
        var preferences = Path.Combine(_folder.FullName, "prefs.json");
        // A directory under the file's name makes opening it as a file fail, with no need to
        // change permissions.
        Directory.CreateDirectory(preferences);

        var problem = Program.PrepareDataFolder(_folder.FullName);

        Assert.StartsWith($"Could not open the preferences file {preferences}: ", problem);
        Assert.EndsWith("; the game does not start, so the file is not written over", problem);
        Assert.True(Directory.Exists(preferences));
    }
}
