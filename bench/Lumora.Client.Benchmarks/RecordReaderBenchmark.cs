/*
 * Parses the same JSON text with two readers, so their times and allocations differ only by the
 * reader; Setup must build the text first.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Lumora.Platform.Json;
using LumoraAPIs;

namespace Lumora.Client.Benchmarks;

/// <summary>Reading 10,000 avatars with nested publishers: the field-name reader against plain System.Text.Json.</summary>
[MemoryDiagnoser]
public class RecordReaderBenchmark
{
    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set. One shared instance serves
    /// all calls, because the options cache type metadata.
    /// </summary>
    private static readonly JsonSerializerOptions _plain = new() { IncludeFields = true };
    private string _json = "";

    [GlobalSetup]
    public void Setup() => _json = AvatarListJson.Create(10_000);

    [Benchmark(Baseline = true)]
    public AvatarCollection PlainSystemTextJson() => JsonSerializer.Deserialize<AvatarCollection>(_json, _plain)!;

    [Benchmark]
    public AvatarCollection FieldNameReader() => FieldJson.Read<AvatarCollection>(_json);
}
