namespace Lumora.Platform.Media;

/// <summary>One video file of a clip that comes in renditions: its file name beside the metadata, its colour width and its bits per second.</summary>
public sealed record RenditionFile(string File, int Width, int BitRate);
