using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Lumora.Benchmarks.Shared;
using Lumora.Volumetric.Benchmarks;

// "tjbench [ROUNDS]" runs the per-core decoding rate against tjbench; anything else goes to BenchmarkDotNet.
if (args is ["tjbench", ..])
{
    return DecodeRateMeasurement.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 7);
}

// "mp4decode [ROUNDS]" times format-2 decoding against ffmpeg's.
if (args is ["mp4decode", ..])
{
    return Mp4DecodeMeasurement.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 7);
}

// "size [CRF [DEPTH-OFFSET [PRESET]]]" compares clip sizes and fidelity of both formats.
if (args is ["size", ..])
{
    var defaults = Lumora.Volumetric.Mp4.Mp4EncodingOptions.Default;
    return SizeMeasurement.Run(defaults with
    {
        Crf = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : defaults.Crf,
        DepthQuantiserOffset = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : defaults.DepthQuantiserOffset,
        Preset = args.Length > 3 ? args[3] : defaults.Preset,
    });
}

BenchmarkSwitcher.FromAssembly(typeof(DecodeBenchmarks).Assembly)
    .Run(args, DefaultConfig.Instance.AddColumn(new RealTimeColumn(typeof(DecodeBenchmarks), DecodeBenchmarks.ClipSeconds, DecodeBenchmarks.FrameRate)));
return 0;
