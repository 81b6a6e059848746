/*
 * Turns a clip's metadata file into a VolumetricLayout, then uses such a layout to turn depth
 * pixels into depth values. ReadLayout settles the encoding: with LumaDepth set, DecodeDepth goes
 * through a grey table, otherwise through the hue codec. The only state kept between calls is the
 * last grey table.
 */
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
        // HasRenditions tells a missing rendition list from an empty one, since Renditions is
        // empty for both.
        return new VolumetricLayout(metadata.Width, metadata.Height, metadata.DepthRange.Near, metadata.DepthRange.Far,
            intrinsics.Fx, intrinsics.Fy, intrinsics.Cx, intrinsics.Cy, metadata.Bounds.Min, metadata.Bounds.Max)
        {
            LumaDepth = metadata.DepthEncoding is { } luma ? new LumaDepthLevels(luma.BackgroundBelow, luma.Low, luma.High) : null,
            HasRenditions = metadata.Renditions is not null,
            Renditions = [.. (metadata.Renditions ?? []).Select(r => new RenditionFile(r.File, r.Width, r.BitRate))],
        };
    }

    /// <summary>The grey-to-depth table of the last grey layout decoded: the mesh builder decodes many short runs a frame.</summary>
    private volatile LumaTable? _lumaTable;

    public void DecodeDepth(ReadOnlySpan<uint> depthPixels, Span<float> depth, VolumetricLayout layout)
    {
        if (layout.LumaDepth is { } levels)
        {
            // The pixels are reinterpreted, not copied, at four bytes each: 256 pixels give 1024
            // bytes.
            LumaDepthEncoding.DecodeRow(MemoryMarshal.AsBytes(depthPixels), depth, LumaTableFor(levels, layout.Near, layout.Far));
        }
        else
        {
            DepthCodec.DecodeRow(MemoryMarshal.AsBytes(depthPixels), depth, new DepthRange(layout.Near, layout.Far));
        }
    }

    private float[] LumaTableFor(LumaDepthLevels levels, float near, float far)
    {
        var table = _lumaTable;
        // One table is held, so alternating between two grey layouts rebuilds it on each switch.
        if (table is null || table.Levels != levels || table.Near != near || table.Far != far)
        {
            var encoding = new LumaDepthEncoding(LumaDepthEncoding.LumaKind, levels.BackgroundBelow, levels.Low, levels.High);
            table = new LumaTable(levels, near, far, encoding.DecodeTable(new DepthRange(near, far)));
            // Key and depths are published together in one reference write. Threads that race here
            // may each build a table, but each returns the one matching its own arguments.
            _lumaTable = table;
        }
        return table.Depths;
    }

    private sealed record LumaTable(LumaDepthLevels Levels, float Near, float Far, float[] Depths);
}
