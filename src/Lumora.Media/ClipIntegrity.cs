using Lumora.Platform.Media;
using Lumora.Volumetric;

namespace Lumora.Media;

/// <summary>A clip is whole when its file is as long as its header declares and its index names every frame in it.</summary>
public sealed class ClipIntegrity : IClipIntegrity
{
    public string? FindDamage(string videoPath)
    {
        try
        {
            using var reader = ClipReader.Open(videoPath);
            return reader.IsWhole ? null : $"'{videoPath}' is cut short or damaged: its size or index does not match its header";
        }
        catch (ClipFormatException exception)
        {
            return exception.Message;
        }
    }
}
