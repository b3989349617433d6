namespace VeltraneLab;

/// <summary>
/// Decides whether the machine is strong enough for the costly visual effects. A value that
/// cannot be read is logged and does not fail the test; the Android version is read only on Android.
/// </summary>
public sealed class GraphicRequirementValidator
{
    private readonly Func<long> _memoryMegabytes;
    private readonly Func<PixelSize> _screenResolution;
    private readonly Func<int> _androidApiLevel;
    private readonly bool _readsOsVersion;

    /// <summary>Reads this machine and the running world's window.</summary>
    public GraphicRequirementValidator()
        : this(DeviceUtils.GetSystemMemoryMegabytes, DeviceUtils.GetScreenResolution, DeviceUtils.GetAndroidAPILevel, OperatingSystem.IsAndroid())
    {
    }

    /// <param name="memoryMegabytes">The machine's memory in megabytes; may throw.</param>
    /// <param name="screenResolution">The screen size in pixels; may throw.</param>
    /// <param name="androidApiLevel">The Android API level; may throw.</param>
    /// <param name="readsOsVersion">Whether the OS-version requirement applies (Android only).</param>
    public GraphicRequirementValidator(Func<long> memoryMegabytes, Func<PixelSize> screenResolution, Func<int> androidApiLevel, bool readsOsVersion)
    {
        _memoryMegabytes = memoryMegabytes;
        _screenResolution = screenResolution;
        _androidApiLevel = androidApiLevel;
        _readsOsVersion = readsOsVersion;
    }

    /// <summary>Whether every requirement that is switched on is met.</summary>
    public bool PassesRequirements(GraphicRequirements requirements)
    {
        if (requirements.HasRAMRequirement)
        {
            try
            {
                if (_memoryMegabytes() < requirements.MinRAMMegabytes)
                    return false;
            }
            catch (Exception exception)
            {
                CommonLogger.LogWarn("Could not get device RAM: " + exception.Message);
            }
        }

        if (requirements.HasResolutionRequirement)
        {
            try
            {
                var screen = _screenResolution();
                var minimum = requirements.MinResolution;
                if ((long)screen.X * screen.Y < (long)minimum.X * minimum.Y)
                    return false;
            }
            catch (Exception exception)
            {
                CommonLogger.LogWarn("Could not get device resolution: " + exception.Message);
            }
        }

        if (requirements.HasOSVersionRequirement && _readsOsVersion)
        {
            try
            {
                return _androidApiLevel() >= requirements.MinOSVersion;
            }
            catch (Exception exception)
            {
                CommonLogger.LogWarn("Could not get device OS version: " + exception.Message);
                return true;
            }
        }

        return true;
    }
}
