using Raylib_cs;

namespace Housewarming.Desktop.Window;

/// <summary>Saves what is drawn so far this frame as a PNG; call between the last draw and the end of drawing.</summary>
public static class ScreenCapture
{
    public static bool SavePng(string path, out string? problem)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return false;
        }

        // Draw what is still batched, or the capture misses the last shapes.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Translucent drawing lowers the framebuffer's alpha; the picture should look as the player saw it.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            bool ok = Raylib.ExportImage(image, path);
            problem = ok ? null : "the image could not be written";
            return ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
