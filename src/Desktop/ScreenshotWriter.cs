using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>Writes what is on the screen to a PNG at a full path (Raylib's own screenshot call drops the directory).</summary>
public static class ScreenshotWriter
{
    public static bool Write(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot make the folder for the screenshot {path}: {e.Message}");
            return false;
        }
        // Shapes and text still sit in the draw batch until it is flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok) Log.Error($"Could not write the screenshot {path}");
        return ok;
    }
}
