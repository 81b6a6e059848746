/*
 * Lets the arguments choose which of this assembly's benchmarks to run.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Lumora.Engine.Benchmarks.FrameLoopBenchmark).Assembly).Run(args);
