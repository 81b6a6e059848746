using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;

namespace Lumora.Desktop.Window;

/// <summary>The app's screenshots: each request is saved while the next frame is drawn, one a frame.</summary>
public sealed class RaylibScreenCapture : IScreenCapture
{
    private readonly Queue<Request> _pending = new();
    private Request? _current;

    public IWaitable CaptureScreenshot(string path)
    {
        var request = new Request(path);
        _pending.Enqueue(request);
        return request;
    }

    /// <summary>The file this frame's picture goes to, or null; call once before drawing.</summary>
    public string? BeginFrame()
    {
        _current = _pending.Count > 0 ? _pending.Dequeue() : null;
        return _current?.Path;
    }

    /// <summary>Ends this frame's request, written or failed (the failure is logged where it happened).</summary>
    public void EndFrame()
    {
        if (_current is not null)
        {
            _current.IsDone = true;
            _current = null;
        }
    }

    private sealed class Request(string path) : IWaitable
    {
        public string Path { get; } = path;

        public bool IsDone { get; set; }
    }
}
