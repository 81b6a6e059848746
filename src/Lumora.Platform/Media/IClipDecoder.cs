namespace Lumora.Platform.Media;

/// <summary>Opens video files for the video player; registered in the world's services by the composition root.</summary>
public interface IClipDecoder
{
    /// <summary>The clip format versions this decoder plays, lowest first, e.g. [1, 2].</summary>
    IReadOnlyList<int> FormatVersions { get; }

    /// <exception cref="MediaFormatException">The file is missing or is not a video the decoder reads.</exception>
    IClipSource Open(string path);

    /// <summary>
    /// Opens a video file that is still arriving from its start, to play while the rest comes; null while too little
    /// has arrived to know the clip. Its <see cref="IClipSource.FramesAvailable"/> grows with the file.
    /// </summary>
    /// <exception cref="MediaFormatException">What has arrived is not a video the decoder reads, or the file ended before its headers.</exception>
    IClipSource? OpenGrowing(GrowingFile file);
}
