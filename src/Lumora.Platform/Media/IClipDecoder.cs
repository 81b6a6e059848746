namespace Lumora.Platform.Media;

/// <summary>Opens video files for the video player; registered in the world's services by the composition root.</summary>
public interface IClipDecoder
{
    /// <summary>The clip format versions this decoder plays, lowest first, e.g. [1, 2].</summary>
    IReadOnlyList<int> FormatVersions { get; }

    /// <exception cref="MediaFormatException">The file is missing or is not a video the decoder reads.</exception>
    IClipSource Open(string path);
}
