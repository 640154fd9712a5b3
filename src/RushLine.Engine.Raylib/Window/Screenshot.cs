/*
 * Reads the window's pixels back and exports them, creating the target folder first; FrameLoop
 * calls it before EndDrawing and turns false into exit code 1.
 */
using RushLine.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Window;

/// <summary>Writes what the window shows right now to a PNG at a chosen path.</summary>
static class Screenshot
{
    public static bool Write(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (folder is not null) Directory.CreateDirectory(folder);
        var image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, full))
            {
                Console.Error.WriteLine($"RushLine: --screenshot: could not write {full}");
                return false;
            }
            Log.Info($"screenshot written to {full}");
            return true;
        }
        finally
        {
            // The pixels are in native memory the garbage collector does not manage, so they are
            // released on success and failure alike.
            RL.UnloadImage(image);
        }
    }
}
