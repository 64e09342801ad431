/*
 * Makes the target folder, reads the screen back, exports it and logs the outcome; a folder that
 * can't be made ends the call before any pixels are read.
 */
using Glimmock.Engine;
using Raylib_cs;

namespace Glimmock.Desktop;

public static class Screenshot
{
    /// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Couldn't save the screenshot {path}: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, path);
        // The image's pixels are native memory the garbage collector doesn't free, so they are
        // released whether or not the export worked.
        Raylib.UnloadImage(image);
        if (ok)
            Log.Info($"Screenshot saved: {path}");
        else
            Log.Error($"Couldn't save the screenshot {path}");
        return ok;
    }
}
