using Engine;

namespace VeltraneLab;

/// <summary>What the device test for visual effects reads about the machine.</summary>
public static class DeviceUtils
{
    private const long BytesPerMegabyte = 1024 * 1024;

    /// <summary>The Android API level. There is no Java bridge on the desktop, so this always fails here.</summary>
    /// <exception cref="PlatformNotSupportedException">Always, off Android.</exception>
    public static int GetAndroidAPILevel() =>
        throw new PlatformNotSupportedException("the Android version can only be read through the Java bridge on Android");

    /// <summary>The memory the operating system gives the process, in megabytes.</summary>
    /// <exception cref="InvalidOperationException">The runtime reports no memory size.</exception>
    public static long GetSystemMemoryMegabytes()
    {
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        if (bytes <= 0)
            throw new InvalidOperationException("the runtime reports no memory size");
        return bytes / BytesPerMegabyte;
    }

    /// <summary>The size of the display the game runs on, in pixels (the window is often smaller on a desktop).</summary>
    /// <exception cref="InvalidOperationException">No world is running.</exception>
    public static PixelSize GetScreenResolution()
    {
        var world = World.Current ?? throw new InvalidOperationException("no world is running");
        return new PixelSize((int)world.DisplaySize.X, (int)world.DisplaySize.Y);
    }
}
