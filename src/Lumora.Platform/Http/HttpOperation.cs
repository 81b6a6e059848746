using System.Text;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Http;

/// <summary>
/// One HTTP request in flight. Its outcome is set on the main thread, all at once, when the request ends;
/// a routine that yields it resumes in that frame. <see cref="Progress"/> may be read at any time.
/// </summary>
public class HttpOperation : IWaitable
{
    private float _progress;
    private string? _text;

    internal HttpOperation(string method, string url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }

    public string Url { get; }

    public bool IsDone { get; private set; }

    public HttpResult Result { get; private set; }

    /// <summary>The answer's status code; 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The answer's body.</summary>
    public byte[] Data { get; private set; } = [];

    /// <summary>The answer's body as UTF-8 text, without a leading byte-order mark.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Data.AsSpan().StartsWith(ByteOrderMark) ? Data.AsSpan(3) : Data);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>What went wrong, for any result but success; empty otherwise.</summary>
    public string Error { get; private set; } = "";

    public bool IsNetworkError => Result == HttpResult.ConnectionError;

    /// <summary>Share of the answer received, 0 to 1 (0 while its length is unknown).</summary>
    public float Progress => IsDone ? 1f : Volatile.Read(ref _progress);

    /// <summary>Raised on the main thread when the operation ends.</summary>
    public event Action<HttpOperation>? Completed;

    internal void ReportProgress(long received, long total)
    {
        if (total > 0)
        {
            Volatile.Write(ref _progress, (float)((double)received / total));
        }
    }

    /// <summary>Sets the outcome; called on the main thread.</summary>
    internal void Finish(HttpResult result, int statusCode, byte[] data, string error)
    {
        Result = result;
        StatusCode = statusCode;
        Data = data;
        Error = error;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
