namespace Lumora.Volumetric.Mp4;

/// <summary>
/// Reads a format-2 clip's MP4 file by frame index through the system's libavcodec, which decodes on
/// <c>threads</c> threads of its own. Frames come out of the decoder in order: a request for the next frames waits
/// briefly for those before it (claimed by other callers) and a request elsewhere seeks to the keyframe before it.
/// The conversion to RGBA runs on the caller's thread, straight into its buffer, so several callers convert at once.
/// A frame that cannot be decoded throws <see cref="ClipFormatException"/>; the next request starts afresh.
/// </summary>
public sealed unsafe class Mp4ClipReader : IDisposable
{
    /// <summary>Decoding threads, as the decode benchmark measures.</summary>
    public const int DefaultThreads = 2;

    /// <summary>How far ahead a request may be and still wait for the frames before it rather than skip them.</summary>
    private const int WaitAhead = 8;

    /// <summary>Most frames that x264 stores ahead of their turn (its B-frames plus one).</summary>
    private const int ReorderDepth = 4;

    private static readonly TimeSpan _waitForEarlier = TimeSpan.FromMilliseconds(200);

    private readonly LibAv _av;
    private readonly string _path;
    private readonly Func<string> _currentPath;
    private readonly Mp4Track _video;
    private readonly FrameConverter _converter;
    private readonly object _lock = new();

    /// <summary>Held for reading by every decode, for writing by <see cref="Dispose"/>: nothing is freed under a decode.</summary>
    private readonly ReaderWriterLockSlim _inUse = new();
    private readonly (int Numerator, int Denominator) _timeBase;
    private readonly long _startTime;
    private readonly int _keyframeSpan;
    private readonly long[] _videoEnds;
    private readonly long _dataEnd;
    private int _next;
    private bool _positioned;
    private bool _disposed;

    private Mp4ClipReader(LibAv av, string path, Mp4Track video, int threads, Func<string>? currentPath)
    {
        _av = av;
        _path = path;
        _currentPath = currentPath ?? (() => path);
        _video = video;
        var (width, height) = LibAv.PictureSize(LibAv.CodecParameters(video.Stream));
        if (width <= 0 || height <= 0 || height % 2 != 0)
        {
            throw new ClipFormatException($"Clip '{path}' has a video of {width}x{height}, not colour over depth.");
        }

        Width = width;
        Height = height / 2;
        var (rateNumerator, rateDenominator) = LibAv.AverageFrameRate(video.Stream);
        FrameRate = rateNumerator > 0 && rateDenominator > 0 ? (double)rateNumerator / rateDenominator : throw new ClipFormatException($"Clip '{path}' declares no frame rate.");
        FrameCount = (int)Math.Clamp(LibAv.FrameCount(video.Stream), 0, int.MaxValue);
        _timeBase = LibAv.TimeBase(video.Stream);
        var start = LibAv.StartTime(video.Stream);
        _startTime = start == LibAv.NoTimestamp ? 0 : start;
        _keyframeSpan = Math.Max(1, (int)Math.Round(FrameRate * 2));
        _videoEnds = video.SampleEnds();
        _dataEnd = _videoEnds.DefaultIfEmpty().Max();
        using var audio = Mp4Track.Open(av, path, LibAv.MediaTypeAudio, threads: 1);
        if (audio is not null)
        {
            (AudioSampleRate, AudioChannels) = LibAv.SoundFormat(LibAv.CodecParameters(audio.Stream));
            _dataEnd = Math.Max(_dataEnd, audio.SampleEnds().DefaultIfEmpty().Max());
        }

        _converter = new FrameConverter(av, Width, Height);
    }

    /// <summary>
    /// How many frames from the start are wholly within the first <paramref name="length"/> bytes of the file (all
    /// <see cref="FrameCount"/> once every video sample is there): what a file still arriving can already show.
    /// </summary>
    public int FramesWithin(long length)
    {
        var stored = 0;
        while (stored < _videoEnds.Length && _videoEnds[stored] <= length)
        {
            stored++;
        }

        // Frames are stored in decoding order, a few ahead of showing order: hold back that many until all are in.
        return stored == _videoEnds.Length ? FrameCount : Math.Max(0, Math.Min(FrameCount, stored - ReorderDepth));
    }

    /// <summary>Whether the file holds every sample its index names (a file cut short does not).</summary>
    public bool IsWhole => new FileInfo(_path).Length >= _dataEnd && _videoEnds.Length >= FrameCount;

    /// <summary>Whether this machine has the libraries that decode MP4 clips.</summary>
    public static bool IsSupported => LibAv.Installed is not null;

    /// <summary>Why MP4 clips cannot be decoded here, or null when they can.</summary>
    public static string? UnsupportedReason => LibAv.MissingReason;

    public int Width { get; }

    /// <summary>Height of the colour image; a video frame is twice as high.</summary>
    public int Height { get; }

    public double FrameRate { get; }

    public int FrameCount { get; }

    /// <summary>Frames from one keyframe to the next: every group of pictures starts at a multiple of it.</summary>
    public int KeyframeSpan => _keyframeSpan;

    public bool HasAudio => AudioChannels > 0;

    public int AudioSampleRate { get; }

    public int AudioChannels { get; }

    /// <param name="currentPath">Where the file is now, for a file that is renamed while it is read (one still arriving); by default <paramref name="path"/>.</param>
    /// <exception cref="ClipFormatException">The file is not a readable MP4 clip, or this machine cannot decode it.</exception>
    public static Mp4ClipReader Open(string path, int threads = DefaultThreads, Func<string>? currentPath = null)
    {
        var av = LibAv.Installed ?? throw new ClipFormatException($"Clip '{path}' is MP4, which cannot be decoded here: {LibAv.MissingReason}.");
        var video = Mp4Track.Open(av, path, LibAv.MediaTypeVideo, Math.Max(1, threads))
            ?? throw new ClipFormatException($"Clip '{path}' has no video track.");
        try
        {
            return new Mp4ClipReader(av, path, video, threads, currentPath);
        }
        catch
        {
            video.Dispose();
            throw;
        }
    }

    /// <summary>Decodes frame <paramref name="index"/> (colour over depth, <c>Width x 2 Height</c>) into <paramref name="rgba"/>.</summary>
    /// <exception cref="ClipFormatException">The frame is missing or damaged.</exception>
    public void DecodeImage(int index, Span<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (rgba.Length < Width * Height * 2 * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes cannot hold a {Width}x{Height * 2} RGBA image.", nameof(rgba));
        }

        var frame = _av.FrameAlloc();
        if (frame == 0)
        {
            throw new OutOfMemoryException("libavutil could not allocate a frame.");
        }

        _inUse.EnterReadLock();
        try
        {
            // A request waiting for the frames before it lets go of the lock meanwhile; the decoder and the converter
            // stay until it is out.
            lock (_lock)
            {
                ObjectDisposedException.ThrowIf(_disposed, this);
                Receive(index, frame);
            }

            _converter.Convert(frame, rgba);
        }
        finally
        {
            _inUse.ExitReadLock();
            _av.FrameFree(&frame);
        }
    }

    /// <summary>Every sample of the sound track as 16-bit PCM, interleaved by channel; empty for a silent clip.</summary>
    /// <exception cref="ClipFormatException">The sound track is damaged.</exception>
    public short[] ReadAudio()
    {
        using var audio = Mp4Track.Open(_av, _currentPath(), LibAv.MediaTypeAudio, threads: 1);
        return audio is null ? [] : SoundDecoder.DecodeAll(_av, audio, AudioChannels);
    }

    public void Dispose()
    {
        _inUse.EnterWriteLock();
        try
        {
            lock (_lock)
            {
                if (_disposed)
                {
                    return;
                }

                _disposed = true;
                _video.Dispose();
                _converter.Dispose();
            }
        }
        finally
        {
            _inUse.ExitWriteLock();
        }
    }

    private void Receive(int index, nint frame)
    {
        var deadline = DateTime.UtcNow + _waitForEarlier;
        while (_positioned && index > _next && index - _next <= WaitAhead && DateTime.UtcNow < deadline)
        {
            Monitor.Wait(_lock, deadline - DateTime.UtcNow);
        }

        try
        {
            if (!_positioned || index < _next || index - _next > _keyframeSpan)
            {
                _video.Seek(TimestampOf(index));
                _positioned = true;
                _next = -1;
            }

            while (true)
            {
                if (!_video.ReceiveFrame(frame))
                {
                    throw new ClipFormatException($"Clip '{_path}' has no frame {index}.");
                }

                var decoded = IndexOf(LibAv.FramePts(frame));
                _next = decoded + 1;
                if (decoded >= index)
                {
                    // A frame past the one asked for means the one asked for is missing from the file.
                    if (decoded == index)
                    {
                        return;
                    }

                    throw new ClipFormatException($"Clip '{_path}' has no frame {index}.");
                }

                _av.FrameUnref(frame);
            }
        }
        catch (ClipFormatException)
        {
            _positioned = false;
            throw;
        }
        finally
        {
            Monitor.PulseAll(_lock);
        }
    }

    private long TimestampOf(int index) =>
        _startTime + (long)Math.Round(index / FrameRate * _timeBase.Denominator / _timeBase.Numerator);

    private int IndexOf(long timestamp) =>
        timestamp == LibAv.NoTimestamp ? _next : (int)Math.Round((timestamp - _startTime) * (double)_timeBase.Numerator / _timeBase.Denominator * FrameRate);
}
