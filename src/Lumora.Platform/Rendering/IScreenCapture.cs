using Lumora.Platform.Engine;

namespace Lumora.Platform.Rendering;

/// <summary>Screenshots of the phone's screen; registered in the world's services.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// Saves the next frame drawn as a PNG at <paramref name="path"/>; the returned wait ends once the file is
    /// written or the capture failed (logged).
    /// </summary>
    IWaitable CaptureScreenshot(string path);
}
