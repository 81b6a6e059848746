namespace Lumora.Volumetric.Mp4;

/// <summary>
/// How a format-2 clip is encoded: the renditions below the full size, x264's quality and the sound's rate. The
/// defaults were chosen with the size bench (bench/Lumora.Volumetric.Benchmarks, "size"): at 1024 px they give at most
/// half the bytes of format 1 at 256 px with better colour and depth on every generated motion. x264's psychovisual
/// optimisation is off: it spends bits on texture that the depth half and the measured fidelity do not gain from.
/// </summary>
public sealed record Mp4EncodingOptions
{
    public static Mp4EncodingOptions Default { get; } = new();

    /// <summary>Widths of the smaller renditions; those not below the clip's width are left out.</summary>
    public IReadOnlyList<int> SmallerWidths { get; init; } = [512];

    /// <summary>x264's constant rate factor (lower is better and larger).</summary>
    public int Crf { get; init; } = 28;

    /// <summary>
    /// Quantiser offset of the depth half against the colour half, as a region of interest (-1 to 1, negative is
    /// finer): depth errors cost more than colour errors.
    /// </summary>
    public double DepthQuantiserOffset { get; init; } = -0.1;

    /// <summary>x264's speed preset.</summary>
    public string Preset { get; init; } = "slow";

    /// <summary>Seconds between keyframes; every group of pictures is closed.</summary>
    public double KeyframeSeconds { get; init; } = 2;

    public int AudioSampleRate { get; init; } = 48_000;

    public int AudioBitRate { get; init; } = 64_000;
}
