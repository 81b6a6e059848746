using System.Text.RegularExpressions;

namespace Lumora.Server.Content;

/// <summary>
/// Where a stored clip's files lie. A format-2 clip is "clips/NAME.json" with its renditions "clips/NAME.WIDTH.mp4"
/// beside it; its format-1 copy, for players without an H.264 decoder, is "clips/NAME.avi" with "metadata/NAME.json",
/// where a format-1 clip's own files lie.
/// </summary>
public static partial class ClipContent
{
    /// <summary>The stored name of a format-2 clip's metadata.</summary>
    public static string Mp4MetaData(string name) => $"{IContentStore.Clips}/{name}.json";

    /// <summary>The stored name of a format-1 clip's video.</summary>
    public static string MotionJpegClip(string name) => $"{IContentStore.Clips}/{name}.avi";

    /// <summary>The stored name of a format-1 clip's metadata.</summary>
    public static string MotionJpegMetaData(string name) => $"{IContentStore.MetaData}/{name}.json";

    /// <summary>
    /// The files to offer a client: the stored ones, or (for a format-2 clip and a client that does not play format 2)
    /// its format-1 copy.
    /// </summary>
    public static (string ClipPath, string MetaDataPath) Offered(string clipPath, string metaDataPath, bool playsMp4)
    {
        if (playsMp4 || Rendition().Match(clipPath) is not { Success: true } rendition)
            return (clipPath, metaDataPath);
        var name = rendition.Groups["name"].Value;
        return (MotionJpegClip(name), MotionJpegMetaData(name));
    }

    [GeneratedRegex(@"^clips/(?<name>[^/]+)\.\d+\.mp4$")]
    private static partial Regex Rendition();
}
