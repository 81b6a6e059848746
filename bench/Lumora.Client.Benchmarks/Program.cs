/*
 * Picks a mode from the shape of the arguments, and each special mode returns its own exit code
 * before the benchmarks start. Otherwise the benchmark summary is reduced to ratios against the
 * plain System.Text.Json baseline. The exit code is 0 only when all three ratios stay within their
 * limits.
 */
using BenchmarkDotNet.Running;
using Lumora.Client.Benchmarks;

// "transfer URL FILE [WARM-UP-URL]" times one file transfer, "write SOURCE FILE" its durable write alone, "bomb
// PICTURE" the memory one picture's decode takes; anything else runs the benchmarks.
if (args is ["transfer", var url, var file, ..] && args.Length <= 4)
{
    // Without a fourth argument there is no warm-up, so the time includes the first request's
    // start-up.
    return TransferTimer.Run(url, file, args.Length == 4 ? args[3] : null);
}
if (args is ["bomb", var picture])
{
    return PictureBomb.Run(picture);
}
if (args is ["write", var source, var written])
{
    return await DurableWriteTimer.RunAsync(source, written);
}
var summary = BenchmarkRunner.Run<RecordReaderBenchmark>(args: args);
var baseline = Report(nameof(RecordReaderBenchmark.PlainSystemTextJson));
var client = Report(nameof(RecordReaderBenchmark.ClientReadsTheAnswer));
var withError = Report(nameof(RecordReaderBenchmark.ClientReadsAnAnswerWithErrorInATitle));
var time = client.ResultStatistics!.Mean / baseline.ResultStatistics!.Mean;
// The cast keeps the fraction: 1,900 bytes over 1,000 gives 1.9, where integer division would give
// 1 and pass.
var allocation = (double)client.GcStats.GetBytesAllocatedPerOperation(client.BenchmarkCase)!.Value /
    baseline.GcStats.GetBytesAllocatedPerOperation(baseline.BenchmarkCase)!.Value;
var errorTime = withError.ResultStatistics!.Mean / baseline.ResultStatistics!.Mean;
Console.WriteLine($"client's reading / plain System.Text.Json on the same bytes: time {time:F3} (limit 1.10), allocated {allocation:F3} (limit 1.20)");
Console.WriteLine($"an answer with \"error\" in a title / plain System.Text.Json: time {errorTime:F3} (limit 1.10)");
return time <= 1.1 && allocation <= 1.2 && errorTime <= 1.1 ? 0 : 1;

// Single throws if the arguments filter this method out or add a second job for it.
BenchmarkDotNet.Reports.BenchmarkReport Report(string method) =>
    summary.Reports.Single(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method);
