using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Lumora.Benchmarks.Shared;
using Lumora.Media.Benchmarks;
using Lumora.Platform.Services;

// "playback [SECONDS] [DENSITY]" runs the real-time playback measurement, "overhead [ROUNDS]" the interleaved
// decoder overhead measurement; anything else goes to BenchmarkDotNet.
if (args is ["playback", ..])
{
    var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 10;
    var density = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : HostSettings.DefaultVolumetricMeshDensity;
    return PlaybackMeasurement.Run(seconds, density);
}

if (args is ["overhead", ..])
{
    return OverheadMeasurement.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 21);
}

BenchmarkSwitcher.FromAssembly(typeof(DecodeBenchmarks).Assembly)
    .Run(args, DefaultConfig.Instance.AddColumn(new RealTimeColumn(typeof(DecodeBenchmarks), DecodeBenchmarks.ClipSeconds, BenchClip.FrameRate)));
return 0;
