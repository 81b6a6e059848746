using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Lumora.Platform.Http;
using LumoraAPIs;

namespace Lumora.Client.Benchmarks;

/// <summary>
/// Reading the UTF-8 answer of 10,000 avatars with nested publishers: the client's whole reading of a list
/// answer (the "error" check, then the field-name reader) against plain System.Text.Json on the same bytes.
/// </summary>
[MemoryDiagnoser]
public class RecordReaderBenchmark
{
    private static readonly JsonSerializerOptions _plain = new() { IncludeFields = true };
    private byte[] _answer = [];
    private byte[] _answerWithErrorInATitle = [];

    [GlobalSetup]
    public void Setup()
    {
        var json = AvatarListJson.Create(10_000);
        _answer = Encoding.UTF8.GetBytes(json);
        _answerWithErrorInATitle = Encoding.UTF8.GetBytes(json.Replace("Avatar number 5000 dancing", "Avatar number 5000 error"));
    }

    [Benchmark(Baseline = true)]
    public AvatarCollection PlainSystemTextJson() => JsonSerializer.Deserialize<AvatarCollection>(_answer, _plain)!;

    [Benchmark]
    public object? ClientReadsTheAnswer() => BackendRequest.ReadAnswer<AvatarCollection>(HttpResult.Success, _answer, null);

    /// <summary>The same answer with "error" in one title, which makes it a failure: looked up, never read as a list.</summary>
    [Benchmark]
    public object? ClientReadsAnAnswerWithErrorInATitle() =>
        BackendRequest.ReadAnswer<AvatarCollection>(HttpResult.Success, _answerWithErrorInATitle, null);
}
