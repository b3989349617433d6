/*
 * Checks that resource names stay inside the content folder and that `FolderResources` maps a name
 * such as `GameData/en` to a JSON file. Names use forward slashes, may include subfolders and
 * carry no extension.
 */
using Engine.Resources;
using Engine.Tests.Storage;

namespace Engine.Tests.Resources;

public class FolderResourcesTests
{
    [Theory]
    [InlineData("../secret")]
    [InlineData("GameData/../../secret")]
    [InlineData("..")]
    [InlineData("GameData\\en")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\content\\x")]
    [InlineData("GameData//en")]
    [InlineData("GameData/")]
    [InlineData("")]
    public void Names_that_could_leave_the_content_folder_are_refused(string name)
    {
        using var root = new TempFolder();

        Assert.Throws<ArgumentException>(() => new FolderResources(root.Path).LoadText(name));
        // The in-memory store must refuse the same names, so that a test using it cannot pass with
        // a name the folder would reject.
        Assert.Throws<ArgumentException>(() => new MemoryResources().Add(name, "{}"));
    }

    [Fact]
    public void A_record_is_read_from_its_json_file_and_a_missing_one_is_null_without_a_warning()
    {
        using var root = new TempFolder();
        Directory.CreateDirectory(Path.Combine(root.Path, "GameData"));
        File.WriteAllText(Path.Combine(root.Path, "GameData", "en.json"), "{\"LanguageCode\":\"en\"}");
        var resources = new FolderResources(root.Path);
        using var log = Log.Capture();

        Assert.Equal("{\"LanguageCode\":\"en\"}", resources.LoadText("GameData/en"));
        Assert.Null(resources.LoadText("GameData/xx"));
        // Here the folder is missing as well as the file, and the answer is still null.
        Assert.Null(resources.LoadText("Settings/GameSettings"));
        // Checks every captured line, not just warnings: a missing record is a normal result.
        Assert.Empty(log.Lines);
    }
}
