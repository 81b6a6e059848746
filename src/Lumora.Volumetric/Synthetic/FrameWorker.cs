using System.Numerics;
using Lumora.Volumetric.Synthetic.Animation;
using Lumora.Volumetric.Synthetic.Rendering;

namespace Lumora.Volumetric.Synthetic;

/// <summary>
/// Renders frames of one clip on one thread, reusing its buffers, and encodes each into a frame JPEG, or (without an
/// encoder, for format 2) hands over a copy of the raw frame.
/// </summary>
internal sealed class FrameWorker
{
    private readonly FigureBuilder _figure;
    private readonly FigureRenderer _renderer;
    private readonly FrameEncoder? _encoder;
    private readonly VolumetricFrame _frame;

    public FrameWorker(PerformerLook look, SceneCamera camera, ClipMetadata metadata, int? jpegQuality)
    {
        _figure = new FigureBuilder(look);
        _renderer = new FigureRenderer(camera);
        _encoder = jpegQuality is { } quality ? new FrameEncoder(metadata, quality) : null;
        _frame = new VolumetricFrame(metadata.Width, metadata.Height);
    }

    public Rendered Render(in Pose pose, bool keepFrame)
    {
        var bounds = _renderer.Render(_figure.Build(pose), _figure.Materials, _frame.Colour, _frame.Depth);
        VolumetricFrame? copy = null;
        if (keepFrame || _encoder is null)
        {
            copy = new VolumetricFrame(_frame.Width, _frame.Height);
            _frame.Colour.CopyTo(copy.Colour, 0);
            _frame.Depth.CopyTo(copy.Depth, 0);
        }

        return new Rendered(_encoder?.Encode(_frame), bounds, copy, keepFrame);
    }

    /// <summary>
    /// The encoded frame (null without an encoder), the box around its visible points, and the raw frame when it was
    /// asked for (<paramref name="IsThumbnail"/>) or there is no encoder.
    /// </summary>
    public sealed record Rendered(byte[]? Jpeg, (Vector3 Min, Vector3 Max)? Bounds, VolumetricFrame? Frame, bool IsThumbnail);
}
