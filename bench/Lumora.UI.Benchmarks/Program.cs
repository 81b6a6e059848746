/*
 * Runs the benchmarks of this assembly that the arguments select.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Lumora.UI.Benchmarks.TileScrollBenchmark).Assembly).Run(args);
