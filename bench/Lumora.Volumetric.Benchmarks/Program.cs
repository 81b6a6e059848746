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

BenchmarkSwitcher.FromAssembly(typeof(DecodeBenchmarks).Assembly)
    .Run(args, DefaultConfig.Instance.AddColumn(new RealTimeColumn(typeof(DecodeBenchmarks), DecodeBenchmarks.ClipSeconds, DecodeBenchmarks.FrameRate)));
return 0;
