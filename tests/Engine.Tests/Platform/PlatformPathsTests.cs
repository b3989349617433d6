/*
 * Checks how `PlatformPaths` picks the folder for saved data: by operating system, from an app
 * identifier, or from an explicit override. The system, home folder and XDG variable are passed in
 * as a `PlatformEnvironment`, so the rules for each system can be tested on any machine.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class PlatformPathsTests
{
    [Theory]
    [InlineData(DesktopOs.Linux, "/data/xdg", "/data/xdg/com.quill.words")]
    [InlineData(DesktopOs.Linux, "relative/xdg", "/home/ana/.local/share/com.quill.words")]
    [InlineData(DesktopOs.Linux, "", "/home/ana/.local/share/com.quill.words")]
    [InlineData(DesktopOs.Linux, null, "/home/ana/.local/share/com.quill.words")]
    [InlineData(DesktopOs.MacOS, "/data/xdg", "/home/ana/Library/Application Support/com.quill.words")]
    [InlineData(DesktopOs.Windows, null, "/roaming/com.quill.words")]
    public void The_data_folder_follows_the_system(DesktopOs os, string? xdgDataHome, string expected)
    {
        var environment = new PlatformEnvironment(os, "/home/ana", "/roaming", xdgDataHome);

        // Both sides get the same separator, since joining paths on Windows puts in backslashes
        // whichever system is being simulated.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar),
            PlatformPaths.DefaultDataFolder("com.quill.words", environment).Replace('/', Path.DirectorySeparatorChar));
    }

    [Theory]
    [InlineData("../elsewhere")]
    [InlineData("a/b")]
    [InlineData("")]
    public void An_identifier_that_is_not_a_folder_name_is_refused(string identifier) =>
        Assert.Throws<ArgumentException>(() => PlatformPaths.DefaultDataFolder(identifier));

    [Fact]
    public void A_data_dir_override_wins_and_is_made_absolute()
    {
        // A relative override is resolved against the current directory.
        Assert.Equal(Path.GetFullPath("run-data"), PlatformPaths.ResolveDataFolder("com.quill.words", "run-data"));
        // Compared with the default folder instead of a literal, because the result depends on the
        // machine running the test.
        Assert.Equal(PlatformPaths.DefaultDataFolder("com.quill.words"), PlatformPaths.ResolveDataFolder("com.quill.words", null));
    }
}
