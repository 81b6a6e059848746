using Lumora.Platform.Engine;
using Lumora.Platform.Media;

namespace Lumora.Platform.Http;

/// <summary>
/// A download into a file, running in the background. Progress and completion are announced on the main thread;
/// <see cref="BytesReceived"/> and <see cref="TotalBytes"/> may be read at any time. The destination file appears
/// only when the transfer is complete: until then the bytes live under a temporary name, removed on failure or cancel,
/// and may be read there as they arrive (<see cref="PartFile"/>).
/// </summary>
public sealed class FileTransfer : IWaitable
{
    private readonly MainThreadQueue _mainThread;
    private readonly CancellationTokenSource _cancel = new();
    private long _received;
    private long _total = -1;
    private int _progressQueued;

    internal FileTransfer(string url, string destinationPath, MainThreadQueue mainThread, GrowingFile partFile)
    {
        Url = url;
        DestinationPath = destinationPath;
        _mainThread = mainThread;
        PartFile = partFile;
    }

    /// <summary>The file as it arrives, from its start; it takes <see cref="DestinationPath"/> once complete.</summary>
    public GrowingFile PartFile { get; }

    public string Url { get; }

    public string DestinationPath { get; }

    public bool IsDone { get; private set; }

    public HttpResult Result { get; private set; }

    /// <summary>The answer's status code; 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>What went wrong, for any result but success; empty otherwise.</summary>
    public string Error { get; private set; } = "";

    /// <summary>True once <see cref="Cancel"/> was called before the transfer ended.</summary>
    public bool IsCancelRequested { get; private set; }

    public long BytesReceived => Interlocked.Read(ref _received);

    /// <summary>The length the server announced, or -1 when it announced none.</summary>
    public long TotalBytes => Interlocked.Read(ref _total);

    /// <summary>Share received, 0 to 1 (0 while the length is unknown).</summary>
    public float Progress
    {
        get
        {
            if (Result == HttpResult.Success)
            {
                return 1f;
            }
            var total = TotalBytes;
            return total > 0 ? (float)((double)BytesReceived / total) : 0f;
        }
    }

    /// <summary>Raised on the main thread after more bytes arrived, at most once per frame, never after completion.</summary>
    public event Action<FileTransfer>? ProgressChanged;

    /// <summary>Raised on the main thread once the transfer ended, whatever the result.</summary>
    public event Action<FileTransfer>? Completed;

    internal CancellationToken CancellationToken => _cancel.Token;

    /// <summary>Stops the transfer; it then completes as cancelled unless it had already finished.</summary>
    public void Cancel()
    {
        if (IsDone || IsCancelRequested)
        {
            return;
        }
        IsCancelRequested = true;
        _cancel.Cancel();
    }

    /// <summary>Records progress from any thread and queues one notification when none is pending.</summary>
    internal void ReportProgress(long received, long total)
    {
        Interlocked.Exchange(ref _total, total);
        Interlocked.Exchange(ref _received, received);
        if (Interlocked.Exchange(ref _progressQueued, 1) == 0)
        {
            _mainThread.Post(() =>
            {
                Volatile.Write(ref _progressQueued, 0);
                if (!IsDone)
                {
                    ProgressChanged?.Invoke(this);
                }
            });
        }
    }

    /// <summary>Ends <see cref="PartFile"/> at once and queues the outcome for the main thread; called once, from any thread.</summary>
    internal void PostFinish(HttpResult result, int statusCode, string error)
    {
        PartFile.End(complete: result == HttpResult.Success);
        _mainThread.Post(() => Finish(result, statusCode, error));
    }

    private void Finish(HttpResult result, int statusCode, string error)
    {
        Result = result;
        StatusCode = statusCode;
        Error = error;
        IsDone = true;
        _cancel.Dispose();
        Completed?.Invoke(this);
    }
}
