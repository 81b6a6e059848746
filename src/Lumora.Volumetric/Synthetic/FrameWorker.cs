using System.Numerics;
using Lumora.Volumetric.Synthetic.Animation;
using Lumora.Volumetric.Synthetic.Rendering;

namespace Lumora.Volumetric.Synthetic;

/// <summary>Renders and encodes frames of one clip on one thread, reusing its buffers.</summary>
internal sealed class FrameWorker
{
    private readonly FigureBuilder _figure;
    private readonly FigureRenderer _renderer;
    private readonly FrameEncoder _encoder;
    private readonly VolumetricFrame _frame;

    public FrameWorker(PerformerLook look, SceneCamera camera, ClipMetadata metadata, int quality)
    {
        _figure = new FigureBuilder(look);
        _renderer = new FigureRenderer(camera);
        _encoder = new FrameEncoder(metadata, quality);
        _frame = new VolumetricFrame(metadata.Width, metadata.Height);
    }

    public Rendered Render(in Pose pose, bool keepFrame)
    {
        var bounds = _renderer.Render(_figure.Build(pose), _figure.Materials, _frame.Colour, _frame.Depth);
        VolumetricFrame? copy = null;
        if (keepFrame)
        {
            copy = new VolumetricFrame(_frame.Width, _frame.Height);
            _frame.Colour.CopyTo(copy.Colour, 0);
            _frame.Depth.CopyTo(copy.Depth, 0);
        }

        return new Rendered(_encoder.Encode(_frame), bounds, copy);
    }

    /// <summary>An encoded frame, the box around its visible points, and the raw frame when it was asked for.</summary>
    public sealed record Rendered(byte[] Jpeg, (Vector3 Min, Vector3 Max)? Bounds, VolumetricFrame? Frame);
}
