using System.Runtime.InteropServices;
using Lumora.Platform.Media;
using Lumora.Volumetric;

namespace Lumora.Media;

/// <summary>Clip metadata files of both formats, and their depth images: hue-encoded (format 1) or grey (format 2).</summary>
public sealed class VolumetricFormat : IVolumetricFormat
{
    public VolumetricLayout ReadLayout(string metadataPath)
    {
        ClipMetadata metadata;
        try
        {
            metadata = ClipMetadata.Load(metadataPath);
        }
        catch (ClipFormatException exception)
        {
            throw new MediaFormatException(exception.Message, exception);
        }
        var intrinsics = metadata.Intrinsics;
        return new VolumetricLayout(metadata.Width, metadata.Height, metadata.DepthRange.Near, metadata.DepthRange.Far,
            intrinsics.Fx, intrinsics.Fy, intrinsics.Cx, intrinsics.Cy, metadata.Bounds.Min, metadata.Bounds.Max)
        {
            LumaDepth = metadata.DepthEncoding is { } luma ? new LumaDepthLevels(luma.BackgroundBelow, luma.Low, luma.High) : null,
            HasRenditions = metadata.Renditions is not null,
            Renditions = [.. (metadata.Renditions ?? []).Select(r => new RenditionFile(r.File, r.Width, r.BitRate))],
        };
    }

    public void DecodeDepth(ReadOnlySpan<uint> depthPixels, Span<float> depth, VolumetricLayout layout)
    {
        var range = new DepthRange(layout.Near, layout.Far);
        if (layout.LumaDepth is { } levels)
        {
            new LumaDepthEncoding(LumaDepthEncoding.LumaKind, levels.BackgroundBelow, levels.Low, levels.High)
                .DecodeRow(MemoryMarshal.AsBytes(depthPixels), depth, range);
        }
        else
        {
            DepthCodec.DecodeRow(MemoryMarshal.AsBytes(depthPixels), depth, range);
        }
    }
}
