using System.Collections;
using System.Text;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Json;
using Lumora.Platform.Logging;

namespace LumoraAPIs;

/// <summary>
/// One backend request as a routine: send it, wait for it frame after frame, then report exactly one outcome.
/// A failure is a network error (its description), an answer whose text contains "error" (the text of its
/// top-level "error" key, or empty), an error status (its status line), or an answer the record reader cannot
/// read (<see cref="UnreadableAnswer"/>). Everything else is decoded into the record and reported as success.
/// </summary>
public static class BackendRequest
{
    /// <summary>The failure text of a success answer that is not a readable record (an error page, a cut-off body).</summary>
    public const string UnreadableAnswer = "The server's answer could not be read";

    /// <summary>GETs <paramref name="path"/> of the backend of <paramref name="world"/> with that world's HTTP service.</summary>
    public static HttpOperation Get(World world, string path) => Http(world).Get(ApiPath.BASE_URL(world) + path);

    public static HttpOperation Post(World world, string path, HttpForm form) => Http(world).Post(ApiPath.BASE_URL(world) + path, form);

    public static HttpOperation Put(World world, string path, HttpForm form) => Http(world).Put(ApiPath.BASE_URL(world) + path, form);

    /// <summary>
    /// The routine of a request whose answer is a <typeparamref name="T"/>; an answer that is a bare array is read
    /// as the object {"<paramref name="arrayKey"/>": array}. The answer's bytes are read into the record on the
    /// thread that receives them, so that a long list does not hold up a frame; both callbacks still run on the
    /// main thread, in the routine.
    /// </summary>
    public static IEnumerator Run<T>(Func<HttpOperation> send, Action<T> onSuccess, Action<string> onFailure,
        string? arrayKey = null) where T : class, new()
    {
        var request = send();
        request.ReadOnArrival((result, body) => ReadAnswer<T>(result, body, arrayKey));
        yield return request;
        switch (request.IsNetworkError ? null : request.ReadAnswer)
        {
            case null:
                onFailure(request.Error);
                break;
            case AnswerFailure failure:
                onFailure(failure.Text);
                break;
            case Unreadable unreadable:
                Log.Error($"{request.Method} {request.Url}: unreadable answer: {unreadable.Reason}");
                onFailure(UnreadableAnswer);
                break;
            case T record:
                onSuccess(record);
                break;
        }
    }

    /// <summary>The routine of a request whose answer is only tested for failure.</summary>
    public static IEnumerator Run(Func<HttpOperation> send, Action onSuccess, Action<string> onFailure)
    {
        var request = send();
        yield return request;
        if (FailureOf(request) is { } failure)
        {
            onFailure(failure);
        }
        else
        {
            onSuccess();
        }
    }

    /// <summary>The failure text of a finished request, or null when it is not a failure.</summary>
    public static string? FailureOf(HttpOperation request) =>
        request.IsNetworkError ? request.Error : ErrorInAnswer(request.Body.Span) ?? (request.Result == HttpResult.Success ? null : request.Error);

    /// <summary>
    /// What a finished answer's UTF-8 body reads as, short of its network error: an <see cref="AnswerFailure"/>,
    /// null for an error status (the failure is the operation's status line), an <see cref="Unreadable"/> record,
    /// or the record. Public for the benchmarks, which time the client's whole reading of a list.
    /// </summary>
    public static object? ReadAnswer<T>(HttpResult result, ReadOnlyMemory<byte> body, string? arrayKey) where T : class, new()
    {
        if (ErrorInAnswer(body.Span) is { } error)
        {
            return new AnswerFailure(error);
        }
        if (result != HttpResult.Success)
        {
            return null;
        }
        var json = arrayKey is null ? body : WrapUnder(arrayKey, body.Span);
        return FieldJson.TryRead<T>(json, out var record, out var reason) ? record : new Unreadable(reason);
    }

    /// <summary>The text of the top-level "error" key (or empty) of an answer whose bytes contain "error"; otherwise null.</summary>
    private static string? ErrorInAnswer(ReadOnlySpan<byte> body) =>
        body.IndexOf("error"u8) >= 0 ? JsonTopLevel.Text(body, "error"u8) : null;

    /// <summary>{"key": array}: the bare array lists of the backend read as the record that holds them.</summary>
    private static byte[] WrapUnder(string key, ReadOnlySpan<byte> array)
    {
        var head = Encoding.UTF8.GetBytes("{\"" + key + "\":");
        var wrapped = new byte[head.Length + array.Length + 1];
        head.CopyTo(wrapped, 0);
        array.CopyTo(wrapped.AsSpan(head.Length));
        wrapped[^1] = (byte)'}';
        return wrapped;
    }

    private sealed record AnswerFailure(string Text);

    private sealed record Unreadable(string Reason);

    private static IHttpService Http(World world) => world.Services.Get<IHttpService>();
}
