using Lumora.Platform.Media;

namespace Lumora.App.Media;

/// <summary>
/// Which rendition of a clip a link can carry: the largest whose bit rate fits the measured rate with the margin
/// that playing through counts on (<see cref="PlayThrough.RateMargin"/>), else the smallest.
/// </summary>
public static class RenditionChoice
{

    /// <param name="renditions">The clip's renditions, in any order.</param>
    /// <param name="bytesPerSecond">The rate measured on the link.</param>
    public static RenditionFile Pick(IReadOnlyList<RenditionFile> renditions, double bytesPerSecond)
    {
        var carried = bytesPerSecond * 8 * PlayThrough.RateMargin;
        var bySize = renditions.OrderByDescending(r => r.Width).ToArray();
        return bySize.FirstOrDefault(r => r.BitRate <= carried) ?? bySize[^1];
    }
}
