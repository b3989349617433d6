using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>What a path names once symbolic links are followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A device, a pipe, a socket: never read into memory nor replaced.</summary>
    Special,
}

/// <summary>
/// Tells a regular file from a directory or a special file (device, pipe, socket). .NET's own file
/// information calls all of them "Normal" files, so on Unix this asks the runtime's native helper
/// for the file's mode, the same call the runtime's file classes make.
/// </summary>
public static class FileKinds
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    // Larger than the helper's status record on every platform it runs on.
    private const int StatusBufferSize = 512;

    private static bool _helperMissing;

    /// <summary>The kind of <paramref name="path"/>, following symbolic links; a dangling link is missing.</summary>
    public static FileKind Of(string path)
    {
        if (Directory.Exists(path))
            return FileKind.Directory;
        if (!File.Exists(path))
            return FileKind.Missing;
        if (OperatingSystem.IsWindows() || _helperMissing)
            return FileKind.Regular;

        var status = new byte[StatusBufferSize];
        try
        {
            if (NativeStat(path, status) != 0)
                return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _helperMissing = true;
            Log.Warning($"Could not tell special files from regular ones on this system: {e.Message}");
            return FileKind.Regular;
        }

        // The record starts with two 32-bit fields: flags, then the mode.
        var mode = BitConverter.ToInt32(status, 4) & TypeMask;
        return mode switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int NativeStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
