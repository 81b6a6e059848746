/*
 * Bridges the player's volumetric interface to the clip library: loaded metadata is flattened into
 * a VolumetricLayout, and depth pixels go to DepthCodec.
 */
using System.Runtime.InteropServices;
using Lumora.Platform.Media;
using Lumora.Volumetric;

namespace Lumora.Media;

/// <summary>Clip metadata files and hue-encoded depth, as the clip format defines them.</summary>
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
            intrinsics.Fx, intrinsics.Fy, intrinsics.Cx, intrinsics.Cy, metadata.Bounds.Min, metadata.Bounds.Max);
    }

    /// <summary>
    /// Views each uint as its four bytes without copying. The layout must belong to the same clip
    /// as the pixels, since its Near and Far set the range used for decoding.
    /// </summary>
    public void DecodeDepth(ReadOnlySpan<uint> depthPixels, Span<float> depth, VolumetricLayout layout) =>
        DepthCodec.DecodeRow(MemoryMarshal.AsBytes(depthPixels), depth, new DepthRange(layout.Near, layout.Far));
}
