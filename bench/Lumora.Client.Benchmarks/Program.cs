using BenchmarkDotNet.Running;
using Lumora.Client.Benchmarks;

// "transfer URL FILE [WARM-UP-URL]" times one file transfer, "write SOURCE FILE" its durable write alone; anything
// else runs the benchmarks.
if (args is ["transfer", var url, var file, ..] && args.Length <= 4)
{
    return TransferTimer.Run(url, file, args.Length == 4 ? args[3] : null);
}
if (args is ["write", var source, var written])
{
    return await DurableWriteTimer.RunAsync(source, written);
}
var summary = BenchmarkRunner.Run<RecordReaderBenchmark>(args: args);
var baseline = summary.Reports.Single(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(RecordReaderBenchmark.PlainSystemTextJson));
var reader = summary.Reports.Single(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(RecordReaderBenchmark.FieldNameReader));
var ratio = reader.ResultStatistics!.Mean / baseline.ResultStatistics!.Mean;
Console.WriteLine($"field-name reader / plain System.Text.Json = {ratio:F3} (limit 1.30)");
return ratio <= 1.3 ? 0 : 1;
