using System.Text;
using Lumora.Adapters.Images;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;

namespace Lumora.Testing.Http;

/// <summary>A request recorded by <see cref="ScriptedHttpService"/>, waiting for the test's answer.</summary>
public sealed class ScriptedRequest
{
    private readonly MainThreadQueue _mainThread;

    internal ScriptedRequest(HttpOperation operation, HttpForm? form, string? json, MainThreadQueue mainThread)
    {
        Operation = operation;
        Form = form;
        Json = json;
        _mainThread = mainThread;
    }

    public HttpOperation Operation { get; }

    public string Method => Operation.Method;

    public string Url => Operation.Url;

    /// <summary>The form sent, or null for a GET or a JSON post.</summary>
    public HttpForm? Form { get; }

    /// <summary>The JSON document sent, for a JSON post; null otherwise.</summary>
    public string? Json { get; }

    public bool IsAnswered { get; private set; }

    /// <summary>Answers with a UTF-8 text body.</summary>
    public void Answer(string text, int statusCode = 200) => Answer(Encoding.UTF8.GetBytes(text), statusCode);

    /// <summary>Answers with a body; an image request decodes it as the real service does.</summary>
    public void Answer(byte[] data, int statusCode = 200)
    {
        var result = statusCode >= 400 ? HttpResult.ProtocolError : HttpResult.Success;
        var error = statusCode >= 400 ? $"HTTP {statusCode}" : "";
        if (Operation is ImageDownload image)
        {
            var decoded = result == HttpResult.Success ? ImageDecoder.Decode(data, image.Url, image.LongestEdge) : null;
            if (result == HttpResult.Success && decoded is null)
            {
                (result, error) = (HttpResult.DataProcessingError, "The answer is not an image");
            }
            Settle(() => image.FinishImage(decoded, result, statusCode, data, error));
            return;
        }
        Settle(() => Operation.Finish(result, statusCode, data, error));
    }

    /// <summary>Ends the request as if the connection had failed.</summary>
    public void FailConnection(string description) =>
        Settle(() => Operation.Finish(HttpResult.ConnectionError, 0, [], description));

    private void Settle(Action finish)
    {
        if (IsAnswered)
        {
            throw new InvalidOperationException($"{Method} {Url} was answered already");
        }
        IsAnswered = true;
        _mainThread.Post(finish);
    }
}
