using Raylib_cs;

namespace Lumora.Desktop.Window;

/// <summary>Saves what has been drawn so far this frame as a PNG. Call while drawing, before the frame ends.</summary>
public static class ScreenCapture
{
    public static void Save(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Draws still waiting in the batch belong in the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                throw new IOException($"The screenshot could not be written to {full}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
