using System.Collections;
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
    /// The routine of a request whose answer is a <typeparamref name="T"/>; <paramref name="wrap"/> turns the raw
    /// text into the JSON object to read (a bare array is wrapped under its key). The text is read into the record
    /// on the thread that receives it, so that a long list does not hold up a frame; both callbacks still run on
    /// the main thread, in the routine.
    /// </summary>
    public static IEnumerator Run<T>(Func<HttpOperation> send, Action<T> onSuccess, Action<string> onFailure,
        Func<string, string>? wrap = null) where T : class, new()
    {
        var request = send();
        request.ReadOnArrival((result, text) => Read<T>(result, text, wrap));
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
        request.IsNetworkError ? request.Error : ErrorInAnswer(request.Text) ?? (request.Result == HttpResult.Success ? null : request.Error);

    /// <summary>
    /// What a finished answer reads as, short of its network error: an <see cref="AnswerFailure"/>, null for an
    /// error status (the failure is the operation's status line), an <see cref="Unreadable"/> record, or the record.
    /// </summary>
    private static object? Read<T>(HttpResult result, string text, Func<string, string>? wrap) where T : class, new()
    {
        if (ErrorInAnswer(text) is { } error)
        {
            return new AnswerFailure(error);
        }
        if (result != HttpResult.Success)
        {
            return null;
        }
        return FieldJson.TryRead<T>(wrap is null ? text : wrap(text), out var record, out var reason) ? record : new Unreadable(reason);
    }

    /// <summary>The text of the top-level "error" key (or empty) of an answer whose text contains "error"; otherwise null.</summary>
    private static string? ErrorInAnswer(string text) =>
        text.Contains("error", StringComparison.Ordinal) ? JsonTree.Parse(text)["error"].Text : null;

    /// <summary>Wraps a bare JSON array under <paramref name="key"/>: {"key": … }.</summary>
    public static Func<string, string> WrapUnder(string key) => text => "{\"" + key + "\":" + text + "}";

    private sealed record AnswerFailure(string Text);

    private sealed record Unreadable(string Reason);

    private static IHttpService Http(World world) => world.Services.Get<IHttpService>();
}
