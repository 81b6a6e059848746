using System.Numerics;
using Lumora.Volumetric.Synthetic.Animation;
using Lumora.Volumetric.Synthetic.Rendering;

namespace Lumora.Volumetric.Synthetic;

/// <summary>
/// Renders frames of one clip on one thread, reusing its buffers, and encodes each into a frame JPEG, or (without an
/// encoder, for format 2) renders straight into the caller's raw frame.
/// </summary>
internal sealed class FrameWorker
{
    private readonly FigureBuilder _figure;
    private readonly FigureRenderer _renderer;
    private readonly FrameEncoder? _encoder;
    private readonly int _size;
    private VolumetricFrame? _frame;

    public FrameWorker(PerformerLook look, SceneCamera camera, ClipMetadata metadata, int? jpegQuality)
    {
        _figure = new FigureBuilder(look);
        _renderer = new FigureRenderer(camera);
        _encoder = jpegQuality is { } quality ? new FrameEncoder(metadata, quality) : null;
        _size = metadata.Width;
    }

    /// <summary>
    /// Renders the pose: into <paramref name="raw"/> when given (no encoder), else into the worker's own frame,
    /// encoded, with a copy of it when <paramref name="keepFrame"/>.
    /// </summary>
    public Rendered Render(in Pose pose, bool keepFrame, VolumetricFrame? raw = null)
    {
        if (raw is not null)
        {
            return new Rendered(null, _renderer.Render(_figure.Build(pose), _figure.Materials, raw.Colour, raw.Depth), raw, keepFrame);
        }

        var frame = _frame ??= new VolumetricFrame(_size, _size);
        var bounds = _renderer.Render(_figure.Build(pose), _figure.Materials, frame.Colour, frame.Depth);
        VolumetricFrame? copy = null;
        if (keepFrame)
        {
            copy = new VolumetricFrame(frame.Width, frame.Height);
            frame.Colour.CopyTo(copy.Colour, 0);
            frame.Depth.CopyTo(copy.Depth, 0);
        }

        return new Rendered(_encoder?.Encode(frame), bounds, copy, keepFrame);
    }

    /// <summary>
    /// The encoded frame (null without an encoder), the box around its visible points, and the raw frame when it was
    /// asked for (<paramref name="IsThumbnail"/>) or rendered raw.
    /// </summary>
    public sealed record Rendered(byte[]? Jpeg, (Vector3 Min, Vector3 Max)? Bounds, VolumetricFrame? Frame, bool IsThumbnail);
}
