namespace Lumora.Volumetric.Benchmarks;

/// <summary>
/// Accumulates how far decoded frames are from the generator's true frames: colour PSNR over the performer's pixels
/// (where the true depth is a surface), mean depth error where both see the performer, and the share of pixels whose
/// performer/background state flipped.
/// </summary>
internal sealed class ClipFidelity
{
    private double _squaredError;
    private long _colourSamples;
    private double _depthError;
    private long _depthSamples;
    private long _flips;
    private long _pixels;

    public double ColourPsnr => 10 * Math.Log10(255.0 * 255.0 / (_squaredError / Math.Max(1, _colourSamples)));

    public double DepthErrorMillimetres => _depthError / Math.Max(1, _depthSamples) * 1000;

    public double FlipShare => (double)_flips / Math.Max(1, _pixels);

    public void Add(VolumetricFrame truth, ReadOnlySpan<byte> decodedColour, ReadOnlySpan<float> decodedDepth)
    {
        var colour = truth.Colour;
        for (var i = 0; i < truth.Depth.Length; i++)
        {
            var onPerformer = truth.Depth[i] > 0;
            var seen = decodedDepth[i] > 0;
            _pixels++;
            if (onPerformer != seen)
            {
                _flips++;
            }

            if (!onPerformer)
            {
                continue;
            }

            for (var c = 0; c < 3; c++)
            {
                var difference = colour[i * 4 + c] - decodedColour[i * 4 + c];
                _squaredError += difference * difference;
            }

            _colourSamples += 3;
            if (seen)
            {
                _depthError += Math.Abs(truth.Depth[i] - decodedDepth[i]);
                _depthSamples++;
            }
        }
    }
}
