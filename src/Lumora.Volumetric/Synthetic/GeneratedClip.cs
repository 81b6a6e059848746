namespace Lumora.Volumetric.Synthetic;

/// <summary>
/// The files of a generated clip and its metadata: <paramref name="VideoPath"/> is the (largest) video file,
/// <see cref="VideoPaths"/> every video file, largest first.
/// </summary>
public sealed record GeneratedClip(string VideoPath, string MetadataPath, string ThumbnailPath, ClipMetadata Metadata)
{
    public IReadOnlyList<string> VideoPaths { get; init; } = [VideoPath];
}
