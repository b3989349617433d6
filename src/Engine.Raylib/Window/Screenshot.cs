/*
 * Copies the screen into a Raylib image, encodes that as PNG in native memory and hands the bytes
 * to an atomic file write. IO and access errors become a logged warning and false; other
 * exceptions reach the caller, after the finally blocks have released the native buffers.
 */
using Engine.Storage;

namespace Engine.Raylib.Window;

/// <summary>Saves what the window shows as a PNG (call after the frame is drawn, before the buffers swap).</summary>
public static class Screenshot
{
    public static unsafe bool Save(string path)
    {
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8)
                png = Raylib_cs.Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0)
            {
                Log.Warning($"Could not save screenshot {path}: the picture could not be encoded");
                return false;
            }

            try
            {
                // The span points straight into the native buffer without copying, so the write
                // has to finish before MemFree runs.
                AtomicFile.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                Raylib_cs.Raylib.MemFree(png);
            }

            Log.Info($"Screenshot: {Path.GetFullPath(path)} ({image.Width}x{image.Height})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save screenshot {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
