using System.Collections.Concurrent;

namespace Lumora.Platform.Media;

/// <summary>Reusable frame buffers of one size, shared by the decode pipelines of one player; safe from any thread.</summary>
internal sealed class FramePool(int width, int height)
{
    private readonly ConcurrentBag<VideoFrame> _free = [];

    public int Width { get; } = width;

    public int Height { get; } = height;

    public VideoFrame Rent() => _free.TryTake(out var frame) ? frame : new VideoFrame(Width, Height);

    public void Return(VideoFrame frame)
    {
        frame.Owner = null;
        _free.Add(frame);
    }
}
