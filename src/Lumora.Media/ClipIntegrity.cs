using Lumora.Platform.Media;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;

namespace Lumora.Media;

/// <summary>
/// A clip is whole when its file is as long as its header declares and its index names every frame in it (format 1),
/// or when it holds every sample its index names (format 2).
/// </summary>
public sealed class ClipIntegrity : IClipIntegrity
{
    public string? FindDamage(string videoPath)
    {
        try
        {
            bool whole;
            if (ClipFileKind.Of(videoPath) == ClipFileFormat.Mp4)
            {
                using var mp4 = Mp4ClipReader.Open(videoPath);
                whole = mp4.IsWhole;
            }
            else
            {
                using var reader = ClipReader.Open(videoPath);
                whole = reader.IsWhole;
            }

            return whole ? null : $"'{videoPath}' is cut short or damaged: its size or index does not match its header";
        }
        catch (ClipFormatException exception)
        {
            return exception.Message;
        }
    }
}
