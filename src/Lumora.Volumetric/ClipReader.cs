using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Lumora.Volumetric.Avi;
using Microsoft.Win32.SafeHandles;

namespace Lumora.Volumetric;

/// <summary>
/// Reads a clip's video file by frame index. Reads are positional on one file handle, so any number of threads may
/// read frames at once. A frame whose data is missing or damaged throws <see cref="ClipFormatException"/> and can
/// be skipped; the other frames stay readable. A file still arriving is read as it grows (<see cref="OpenGrowing"/>):
/// its frames become readable as their chunks arrive, in file order.
/// </summary>
public sealed class ClipReader : IDisposable
{
    private static readonly byte[] _jpegStart = [0xFF, 0xD8];

    private readonly SafeFileHandle _file;
    private readonly string _path;
    private readonly AviMovieScan? _growing;
    private readonly Lock _growLock = new();
    private volatile AviLayout _layout;

    private ClipReader(SafeFileHandle file, string path, AviLayout layout, AviMovieScan? growing = null)
    {
        _file = file;
        _path = path;
        _layout = layout;
        _growing = growing;
    }

    /// <exception cref="ClipFormatException">The file is not a clip or its header is unreadable.</exception>
    public static ClipReader Open(string path)
    {
        SafeFileHandle file;
        try
        {
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.RandomAccess);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ClipFormatException($"Clip '{path}' cannot be opened: {exception.Message}", exception);
        }

        try
        {
            return new ClipReader(file, path, AviFileParser.Parse(file, path));
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens a clip file of which only the first <paramref name="available"/> bytes have arrived, taking
    /// <paramref name="file"/> on success; null while its headers have not all arrived (the caller keeps the handle).
    /// </summary>
    /// <exception cref="ClipFormatException">What has arrived is not the start of a clip.</exception>
    public static ClipReader? OpenGrowing(SafeFileHandle file, string path, long available)
    {
        if (AviFileParser.ParseHead(file, path, available) is not { } head)
        {
            return null;
        }

        var streams = head.Streams;
        var layout = new AviLayout(streams.Video, streams.DeclaredFrames, streams.Audio, FourCC.ForStream(streams.VideoStream, "dc"),
            streams.AudioStream is { } a ? FourCC.ForStream(a, "wb") : 0, [], [], IsWhole: false);
        var reader = new ClipReader(file, path, layout, new AviMovieScan(head.MovieStart, head.MovieEnd));
        reader.Grow(available);
        return reader;
    }

    /// <summary>Frames whose data can be read now: all of them in a file opened whole, those arrived so far in a growing one.</summary>
    public int FramesAvailable => _growing is null ? FrameCount : Math.Min(FrameCount, _layout.VideoChunks.Count);

    /// <summary>Takes in the chunks that lie wholly within the first <paramref name="available"/> bytes of a growing file.</summary>
    public void Grow(long available)
    {
        if (_growing is null)
        {
            return;
        }

        lock (_growLock)
        {
            if (_growing.Advance(_file, available) == 0)
            {
                return;
            }

            var layout = _layout;
            var chunks = _growing.Chunks;
            _layout = layout with
            {
                VideoChunks = [.. chunks.Where(c => c.Id == layout.VideoChunkId)],
                AudioChunks = layout.Audio is null ? [] : [.. chunks.Where(c => c.Id == layout.AudioChunkId)],
            };
        }
    }

    /// <summary>Width of the colour image (and of the depth image below it).</summary>
    public int Width => _layout.Video.Width;

    /// <summary>Height of the colour image; a video frame is twice as high.</summary>
    public int Height => _layout.Video.Height / 2;

    /// <summary>Frames the clip declares; in a truncated file the last ones may be missing.</summary>
    public int FrameCount => _layout.FrameCount;

    public double FrameRate => _layout.Video.FramesPerSecond;

    public TimeSpan Duration => TimeSpan.FromSeconds(FrameCount / FrameRate);

    /// <summary>Size of the largest frame JPEG, for a buffer that fits every frame (of those arrived, in a growing file).</summary>
    public int MaxFrameJpegLength => _layout.VideoChunks.Count == 0 ? 0 : _layout.VideoChunks.Max(c => c.Size);

    /// <summary>Size of the JPEG of frame <paramref name="index"/>.</summary>
    /// <exception cref="ClipFormatException">The frame is missing.</exception>
    public int FrameJpegLength(int index) => VideoChunk(index).Size;

    /// <summary>
    /// Whether the file is as long as its header declares and its index names every frame inside it: a clip cut
    /// short (a transfer that ended early) or damaged is not.
    /// </summary>
    public bool IsWhole => _layout.IsWhole;

    public bool HasAudio => _layout.Audio is not null;

    public int AudioSampleRate => _layout.Audio?.SampleRate ?? 0;

    public int AudioChannels => _layout.Audio?.Channels ?? 0;

    /// <summary>The frame shown at <paramref name="seconds"/> from the start, clamped to the clip.</summary>
    public int FrameIndexAt(double seconds) =>
        FrameCount == 0 ? 0 : (int)Math.Clamp(Math.Floor(seconds * FrameRate + 1e-9), 0, FrameCount - 1);

    /// <summary>The compressed frame (a JPEG, colour over depth) at <paramref name="index"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> is outside 0 .. <see cref="FrameCount"/> - 1.</exception>
    /// <exception cref="ClipFormatException">The frame is missing or damaged; a player skips it.</exception>
    public byte[] ReadFrameJpeg(int index)
    {
        var chunk = VideoChunk(index);
        var jpeg = new byte[chunk.Size];
        ReadChunk(chunk, _layout.VideoChunkId, jpeg, index);
        CheckJpeg(jpeg, index);
        return jpeg;
    }

    /// <summary>Reads frame <paramref name="index"/> into <paramref name="destination"/> and returns its length.</summary>
    public int ReadFrameJpeg(int index, Span<byte> destination)
    {
        var chunk = VideoChunk(index);
        if (destination.Length < chunk.Size)
        {
            throw new ArgumentException($"Frame {index} needs {chunk.Size} bytes.", nameof(destination));
        }

        var jpeg = destination[..chunk.Size];
        ReadChunk(chunk, _layout.VideoChunkId, jpeg, index);
        CheckJpeg(jpeg, index);
        return chunk.Size;
    }

    /// <summary>All PCM samples of the clip (of those arrived, in a growing file), interleaved by channel; empty for a silent clip.</summary>
    /// <exception cref="ClipFormatException">An audio chunk is damaged.</exception>
    public short[] ReadAudio()
    {
        var layout = _layout;
        if (layout.Audio is not { } audio)
        {
            return [];
        }

        var total = layout.AudioChunks.Sum(c => (long)c.Size);
        if (total / 2 > Array.MaxLength)
        {
            throw new ClipFormatException($"Clip '{_path}' has more audio than fits in memory.");
        }

        var samples = new short[total / 2];
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        var offset = 0;
        foreach (var chunk in layout.AudioChunks)
        {
            if (chunk.Size % audio.BlockAlign != 0)
            {
                throw new ClipFormatException($"Clip '{_path}' has a damaged audio chunk at {chunk.Position}.");
            }

            ReadChunk(chunk, layout.AudioChunkId, bytes.Slice(offset, chunk.Size), frame: null);
            offset += chunk.Size;
        }

        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(samples, samples);
        }

        return samples;
    }

    public void Dispose() => _file.Dispose();

    private AviChunk VideoChunk(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, FrameCount);
        var chunks = _layout.VideoChunks;
        if (index >= chunks.Count)
        {
            throw new ClipFormatException(_growing is null
                ? $"Frame {index} of clip '{_path}' is missing (the file is truncated)."
                : $"Frame {index} of clip '{_path}' has not arrived yet.");
        }

        return chunks[index];
    }

    /// <summary>Reads a chunk of video frame <paramref name="frame"/>, or of sound when null; the error names which.</summary>
    private void ReadChunk(AviChunk chunk, uint expectedId, Span<byte> destination, int? frame)
    {
        Span<byte> header = stackalloc byte[AviChunk.HeaderSize];
        if (RandomAccess.Read(_file, header, chunk.Position) != header.Length
            || BinaryPrimitives.ReadUInt32LittleEndian(header) != expectedId
            || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != (uint)chunk.Size)
        {
            throw new ClipFormatException($"{ChunkName(frame)} of clip '{_path}' has a damaged chunk header at {chunk.Position}.");
        }

        var read = 0;
        while (read < destination.Length)
        {
            var n = RandomAccess.Read(_file, destination[read..], chunk.DataPosition + read);
            if (n == 0)
            {
                throw new ClipFormatException($"{ChunkName(frame)} of clip '{_path}' is truncated.");
            }

            read += n;
        }
    }

    private static string ChunkName(int? frame) => frame is { } index ? $"Frame {index}" : "Audio";

    private void CheckJpeg(ReadOnlySpan<byte> jpeg, int index)
    {
        if (!jpeg.StartsWith(_jpegStart))
        {
            throw new ClipFormatException($"Frame {index} of clip '{_path}' is not a JPEG image.");
        }
    }
}
