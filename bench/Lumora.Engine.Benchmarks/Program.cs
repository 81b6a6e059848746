/*
 * The "turns" mode returns pass or fail; the BenchmarkDotNet path returns 0 whatever it measures.
 */
using BenchmarkDotNet.Running;
using Lumora.Engine.Benchmarks;

if (args is ["turns", ..])
{
    return FrameLoopInTurns.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 21);
}
BenchmarkSwitcher.FromAssembly(typeof(FrameLoopBenchmark).Assembly).Run(args);
return 0;
