/*
 * Filters a signal one sample at a time from its two previous outputs, so calls must follow sample
 * order and each signal needs its own instance.
 */
namespace Lumora.Volumetric.Synthetic.Audio;

/// <summary>Two-pole resonator (a formant filter) with unit gain at 0 Hz.</summary>
internal struct Resonator
{
    private float _a, _b, _c, _y1, _y2;

    public Resonator(float frequency, float bandwidth, int sampleRate)
    {
        _c = -MathF.Exp(-2 * MathF.PI * bandwidth / sampleRate);
        _b = 2 * MathF.Exp(-MathF.PI * bandwidth / sampleRate) * MathF.Cos(2 * MathF.PI * frequency / sampleRate);
        // A constant input settles at _a / (1 - _b - _c), which this makes 1.
        _a = 1 - _b - _c;
        _y1 = _y2 = 0;
    }

    public float Next(float x)
    {
        var y = _a * x + _b * _y1 + _c * _y2;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
