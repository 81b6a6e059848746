using Lumora.Platform.Logging;

namespace Lumora.Platform.Media;

public sealed partial class VideoPlayer
{
    private IClipSource? _source;
    private FramePool? _pool;
    private FrameDecodePipeline? _pipeline;
    private ClipAudioFeed? _audio;
    private VideoFrame? _current;
    private int _currentPosition = -1;
    private int _dueMark;
    private bool _skipLogged;
    private bool _openFailureLogged;
    private readonly List<DecodedSlot> _taken = [];
    private bool _awaitingFirstFrame;
    private double _prerollWaited;

    /// <summary>Longest the clock waits for the first frame when playback starts, in seconds.</summary>
    public const double MaxPreroll = 1.0;

    /// <summary>Frames decoded after the first before the clock starts: the decoders' start makes the next ones slow.</summary>
    private const int PrerollAhead = 2;

    /// <summary>
    /// Whether the first frame is shown and the ones after it are decoded, as many of them as there are to decode
    /// (a clip still arriving may not have them yet: waiting for those is buffering's part).
    /// </summary>
    private bool DecodedAhead
    {
        get
        {
            if (_currentPosition < 0 || _pipeline is not { } pipeline || _source is not { } source)
            {
                return false;
            }
            var there = _looping && source.FramesAvailable >= source.FrameCount ? PrerollAhead : source.FramesAvailable - 1 - _currentPosition;
            return pipeline.DecodedCount >= Math.Clamp(there, 0, Math.Min(PrerollAhead, pipeline.Capacity - 1));
        }
    }

    /// <summary>The frame shown now, or null (stopped, nothing decoded yet). Valid until <see cref="FrameVersion"/> changes.</summary>
    public VideoFrame? CurrentFrame => _current;

    /// <summary>Changes whenever <see cref="CurrentFrame"/> does.</summary>
    public int FrameVersion { get; private set; }

    /// <summary>Frame positions that fell due while playing.</summary>
    public long FramesDue { get; private set; }

    /// <summary>Frames presented while playing; with <see cref="FramesDue"/> this tells whether frames were dropped.</summary>
    public long FramesPresented { get; private set; }

    /// <summary>Frames decoded ahead of playback and waiting to be presented.</summary>
    public int FramesDecodedAhead => _pipeline?.DecodedCount ?? 0;

    /// <summary>Frames left out because they were missing or damaged in the file.</summary>
    public long FramesSkipped { get; private set; }

    private bool EnsureOpen(bool logFailure)
    {
        if (_source is not null)
        {
            return true;
        }
        if (_url.Length == 0)
        {
            ReportOpenFailure(logFailure, $"Video player on \"{Name}\" has no URL");
            return false;
        }
        if (World.Services.TryGet<IClipDecoder>() is not { } decoder)
        {
            ReportOpenFailure(logFailure: true, "No clip decoder is registered: videos cannot play");
            return false;
        }
        try
        {
            // Renamed to its URL, an arrived file opens like any other.
            _source = _arriving is { } arriving && arriving.Path != _url ? decoder.OpenGrowing(arriving) : decoder.Open(_url);
        }
        catch (MediaFormatException exception)
        {
            ReportOpenFailure(logFailure, $"Video \"{_url}\" cannot be played: {exception.Message}");
            return false;
        }
        if (_source is null)
        {
            return false; // too little has arrived to know the clip
        }
        _pool = new FramePool(_source.Width, _source.Height);
        _skipLogged = false;
        if (_source.Audio is { } format)
        {
            var output = World.Services.TryGet<IAudioOutput>() ?? new SilentAudioOutput();
            var source = _source;
            _audio = new ClipAudioFeed(output.OpenStream(format), format, source, Length, _url);
            _audio.SetLevels(_volume, _pan);
        }
        return true;
    }

    /// <summary>Logs why the clip does not open, once per URL: callers may retry every frame (a clip still downloading).</summary>
    private void ReportOpenFailure(bool logFailure, string text)
    {
        if (logFailure && !_openFailureLogged)
        {
            _openFailureLogged = true;
            Log.Error(text);
        }
    }

    private void CloseClip()
    {
        _openFailureLogged = false;
        _pipeline?.Stop(closeSource: true);
        if (_pipeline is null)
        {
            _source?.Dispose();
        }
        _pipeline = null;
        _source = null;
        _pool = null;
        _audio?.Dispose();
        _audio = null;
        // The next clip's positions start again at 0: none of them is older than what the closed clip showed.
        _currentPosition = -1;
        ReleaseCurrentFrame();
    }

    /// <summary>Drops the frames decoded ahead; decoding resumes from the clip time at the next update.</summary>
    private void RestartDecoding()
    {
        StopDecoding();
        // The old frame stays on screen, but -1 lets any new position replace it, even a lower one
        // after seeking back.
        _currentPosition = -1;
        _audio?.Restart();
    }

    private void StopDecoding()
    {
        _pipeline?.Stop(closeSource: false);
        _pipeline = null;
    }

    private int DuePosition()
    {
        var count = FrameCount;
        // The small addend keeps rounding from losing a frame: 0.29 s at 100 fps gives
        // 28.999999999999996, which must floor to 29. The clamp holds the last frame when the time
        // equals Length.
        var index = (int)Math.Clamp(Math.Floor(_time * FrameRate + 1e-9), 0, Math.Max(0, count - 1));
        // Positions run on over loop passes: index 5 in pass 2 of a 100-frame clip is 205.
        return _pass * count + index;
    }

    /// <summary>Counts due frames from here on; a frame already on screen is not due again.</summary>
    private void StartDueCount()
    {
        var due = DuePosition();
        _dueMark = _currentPosition == due ? due : due - 1;
    }

    private void PresentDueFrame()
    {
        if (_source is not { FrameCount: > 0 } source || !IsActiveAndEnabled)
        {
            return;
        }
        var due = DuePosition();
        _pipeline ??= new FrameDecodePipeline(source, _pool!, due, _looping ? int.MaxValue : source.FrameCount,
            DecodeThreads, DecodeAhead);
        if (IsPlaying && due > _dueMark)
        {
            FramesDue += due - _dueMark;
            _dueMark = due;
        }
        DecodedSlot? newest = null;
        _pipeline.TakeUpTo(due, _taken);
        foreach (var slot in _taken)
        {
            if (slot.Frame is null)
            {
                // No picture to wait for: the clock goes on.
                _awaitingFirstFrame = false;
                ReportSkipped(source, slot);
                continue;
            }
            if (newest is { Frame: { } older })
            {
                _pipeline.Recycle(older);
            }
            newest = slot;
        }
        if (newest is not { Frame: { } frame } || newest.Value.Position <= _currentPosition)
        {
            if (newest?.Frame is { } stale)
            {
                _pipeline.Recycle(stale);
            }
            return;
        }
        _current?.Owner?.Recycle(_current);
        _current = frame;
        _currentPosition = newest.Value.Position;
        FrameVersion++;
        if (IsPlaying)
        {
            FramesPresented++;
        }
    }

    private void ReportSkipped(IClipSource source, DecodedSlot slot)
    {
        FramesSkipped++;
        if (!_skipLogged)
        {
            _skipLogged = true;
            Log.Error($"Video \"{source.Path}\": frame {slot.Position % source.FrameCount} skipped: {slot.Error}");
        }
    }

    private void ReleaseCurrentFrame()
    {
        if (_current is null)
        {
            return;
        }
        _current.Owner?.Recycle(_current);
        _current = null;
        FrameVersion++;
    }
}
