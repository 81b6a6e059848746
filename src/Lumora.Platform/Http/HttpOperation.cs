using System.Text;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Http;

/// <summary>
/// One HTTP request in flight. Its outcome is set on the main thread, all at once, when the request ends;
/// a routine that yields it resumes in that frame. <see cref="Progress"/> may be read at any time.
/// Reading a large answer can be moved off the main thread with <see cref="ReadOnArrival"/>.
/// </summary>
public class HttpOperation : IWaitable
{
    private readonly Lock _reading = new();
    private float _progress;
    private string? _text;
    private Func<HttpResult, ReadOnlyMemory<byte>, object?>? _reader;
    private bool _isRead;
    private object? _read;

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
    public string Text => _text ??= Encoding.UTF8.GetString(Body.Span);

    /// <summary>The answer's UTF-8 body without a leading byte-order mark; no copy.</summary>
    public ReadOnlyMemory<byte> Body => WithoutByteOrderMark(Data);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The body's UTF-8 bytes after a leading byte-order mark, if any; no copy.</summary>
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] data) =>
        data.AsSpan().StartsWith(ByteOrderMark) ? data.AsMemory(3) : data;

    /// <summary>What went wrong, for any result but success; empty otherwise.</summary>
    public string Error { get; private set; } = "";

    public bool IsNetworkError => Result == HttpResult.ConnectionError;

    /// <summary>Share of the answer received, 0 to 1 (0 while its length is unknown).</summary>
    public float Progress => IsDone ? 1f : Volatile.Read(ref _progress);

    /// <summary>Raised on the main thread when the operation ends.</summary>
    public event Action<HttpOperation>? Completed;

    /// <summary>
    /// Asks for the answer's result and UTF-8 body (without a byte-order mark) to be read by <paramref name="reader"/>
    /// on the thread that receives them, before the outcome reaches the main thread; <see cref="ReadAnswer"/> then gives what it made. The
    /// reader must not touch scene objects. Given too late for that (or with an operation finished some other
    /// way), the reader runs on the main thread when <see cref="ReadAnswer"/> is first read.
    /// </summary>
    public void ReadOnArrival(Func<HttpResult, ReadOnlyMemory<byte>, object?> reader)
    {
        lock (_reading)
        {
            _reader = reader;
        }
    }

    /// <summary>What the reader given to <see cref="ReadOnArrival"/> made of the finished answer; null without one.</summary>
    public object? ReadAnswer
    {
        get
        {
            lock (_reading)
            {
                if (!_isRead && _reader is not null)
                {
                    _read = _reader(Result, Body);
                    _isRead = true;
                }
                return _read;
            }
        }
    }

    /// <summary>Called on the receiving thread just before the outcome is posted: runs the reader if there is one yet.</summary>
    internal void Arrive(HttpResult result, byte[] data)
    {
        Func<HttpResult, ReadOnlyMemory<byte>, object?>? reader;
        lock (_reading)
        {
            reader = _reader;
        }
        if (reader is null)
        {
            return;
        }
        var read = reader(result, WithoutByteOrderMark(data));
        lock (_reading)
        {
            _read = read;
            _isRead = true;
        }
    }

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
