namespace Lumora.Volumetric.Synthetic;

/// <summary>The files of a generated clip and its metadata.</summary>
public sealed record GeneratedClip(string VideoPath, string MetadataPath, string ThumbnailPath, ClipMetadata Metadata);
