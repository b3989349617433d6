/*
 * Checks GraphicRequirementValidator, which compares a device's memory, screen and OS version with
 * the requirements that are switched on. The first two tests pass in functions for the device
 * values, and these can throw to imitate a device that cannot be read. A value that cannot be read
 * counts as met and leaves a warning. The last test uses the parameterless constructor, which
 * takes the screen size from a running headless host.
 */
using Engine;
using Engine.Hosting;
using VeltraneLab;

namespace Game.Tests.Core;

public class GraphicRequirementValidatorTests
{
    /// <summary>
    /// The device always reports 8192 MB, so a minimum of 4096 passes and 16384 fails. A screen of
    /// 1920 by 1080 meets 1080 by 1920, so orientation does not matter. In the last two rows the
    /// reading throws, which makes the size of the minimum irrelevant.
    /// </summary>
    public static TheoryData<GraphicRequirements, int, int, bool, string[]> Cases => new()
    {
        { new GraphicRequirements(), 720, 1280, true, [] },
        { Resolution(1080, 1920), 720, 1280, false, [] },
        { Resolution(1080, 1920), 1080, 1920, true, [] },
        { Resolution(1080, 1920), 1920, 1080, true, [] },
        { Ram(4096), 1080, 1920, true, [] },
        { Ram(16384), 1080, 1920, false, [] },
        { Ram(-1), -1, 0, true, ["Could not get device RAM: broken"] },
        { Resolution(1, 1), -1, 0, true, ["Could not get device resolution: broken"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_switched_on_requirement_must_be_met_and_unreadable_values_do_not_fail(
        GraphicRequirements requirements, int width, int height, bool passes, string[] warnings)
    {
        // Width -1 stands for a machine whose memory and screen cannot be read.
        var validator = new GraphicRequirementValidator(
            () => width < 0 ? throw new InvalidOperationException("broken") : 8192,
            () => width < 0 ? throw new InvalidOperationException("broken") : new PixelSize(width, height),
            () => throw new InvalidOperationException("unused"),
            readsOsVersion: false);
        using var log = Log.Capture();

        Assert.Equal(passes, validator.PassesRequirements(requirements));
        // The whole list is compared, so a warning about a requirement that is switched off would
        // fail the case as well.
        Assert.Equal(warnings, log.Warnings);
    }

    /// <summary>
    /// Against a minimum of 24, level 30 passes and 21 fails. Level -1 makes the reader throw,
    /// which passes with a warning.
    /// </summary>
    [Theory]
    [InlineData(false, 30, true, null)]
    [InlineData(true, 30, true, null)]
    [InlineData(true, 21, false, null)]
    [InlineData(true, -1, true, "Could not get device OS version: no bridge")]
    public void The_os_version_counts_only_where_it_can_be_read(bool readsOsVersion, int apiLevel, bool passes, string? warning)
    {
        var requirements = new GraphicRequirements { HasOSVersionRequirement = true, MinOSVersion = 24 };
        var validator = new GraphicRequirementValidator(() => 8192, () => new PixelSize(1080, 1920), () => apiLevel < 0 ? throw new InvalidOperationException("no bridge") : apiLevel, readsOsVersion);
        using var log = Log.Capture();

        Assert.Equal(passes, validator.PassesRequirements(requirements));
        Assert.Equal(warning == null ? [] : [warning], log.Warnings);
    }

    [Fact]
    public void On_the_desktop_the_screen_comes_from_the_running_world_and_the_os_version_is_not_asked()
    {
        // The host has to exist before the screen is asked for, because DeviceUtils takes no
        // argument and finds the running world by itself.
        var host = new HeadlessHost(screenSize: new System.Numerics.Vector2(720, 1280));
        // An OS minimum of 99 is switched on to show that it has no effect here.
        var requirements = new GraphicRequirements { HasRAMRequirement = true, MinRAMMegabytes = 1, HasOSVersionRequirement = true, MinOSVersion = 99 };
        using var log = Log.Capture();

        Assert.Equal(new PixelSize(720, 1280), DeviceUtils.GetScreenResolution());
        Assert.True(new GraphicRequirementValidator().PassesRequirements(requirements));
        Assert.False(new GraphicRequirementValidator().PassesRequirements(Resolution(1080, 1920)));
        Assert.Empty(log.Warnings);
        // Nothing after the constructor uses the host otherwise, so the garbage collector could
        // reclaim it before the screen size is read.
        GC.KeepAlive(host);
    }

    /// <summary>
    /// This helper and the next switch on a single requirement, so a case cannot fail because of
    /// another one.
    /// </summary>
    private static GraphicRequirements Resolution(int x, int y) => new() { HasResolutionRequirement = true, MinResolution = new PixelSize(x, y) };

    private static GraphicRequirements Ram(int megabytes) => new() { HasRAMRequirement = true, MinRAMMegabytes = megabytes };
}
