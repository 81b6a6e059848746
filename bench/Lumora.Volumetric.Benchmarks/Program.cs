/*
 * Runs the benchmarks selected by the arguments and adds a real-time speed column to their result
 * table.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Lumora.Benchmarks.Shared;
using Lumora.Volumetric.Benchmarks;

BenchmarkSwitcher.FromAssembly(typeof(DecodeBenchmarks).Assembly)
    .Run(args, DefaultConfig.Instance.AddColumn(new RealTimeColumn(typeof(DecodeBenchmarks), DecodeBenchmarks.ClipSeconds, DecodeBenchmarks.FrameRate)));
