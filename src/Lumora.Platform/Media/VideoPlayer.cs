using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

namespace Lumora.Platform.Media;

/// <summary>
/// Plays a local video file by the engine's clock. Frames are decoded ahead on worker threads and presented when
/// the clip time reaches them; the sound follows the same clock. States: <see cref="VideoPlayerState"/>. Play
/// starts from 0 after a stop, a new URL or the end, and resumes from the current time after a pause or a seek.
/// Reaching the end raises <see cref="LoopPointReached"/> once per pass. Playback does not go on while the
/// object is inactive: deactivating a playing player pauses it. Decoding uses the <see cref="IClipDecoder"/>
/// service and sound the <see cref="IAudioOutput"/> service (silent when none is registered).
/// A clip still downloading plays from its <see cref="ArrivingFile"/>: when playback reaches what has not arrived,
/// the clip time holds on the last whole frame (<see cref="IsBuffering"/>) until it can play on to the end at 1.0x.
/// <see cref="SwitchRendition"/> moves playback to another file of the same clip at a keyframe.
/// </summary>
public sealed partial class VideoPlayer : Component
{
    private string _url = "";
    private bool _looping;
    private VideoPlayerState _state;
    private double _time;
    private int _pass;
    private float _volume = 1f;
    private float _pan;
    private GrowingFile? _arriving;

    /// <summary>Path of the local video file. A different path stops the player and closes the previous clip.</summary>
    public string Url
    {
        get => _url;
        set
        {
            value ??= "";
            if (value == _url)
            {
                return;
            }
            _url = value;
            _arriving = null;
            CancelRenditionSwitch();
            CloseClip();
            _time = 0;
            _pass = 0;
            SetState(VideoPlayerState.Stopped);
        }
    }

    /// <summary>
    /// The file of <see cref="Url"/> while it still arrives, under its own name until it is renamed to <see cref="Url"/>;
    /// the clip opens from it while the two differ. Cleared by a new URL.
    /// </summary>
    public GrowingFile? ArrivingFile
    {
        get => _arriving;
        set
        {
            if (_arriving == value)
            {
                return;
            }
            _arriving = value;
            if (_source is not null && _source.FramesAvailable < _source.FrameCount)
            {
                // A clip opened from an earlier arrival of this file will not grow any more: open it again.
                CloseClip();
            }
        }
    }

    /// <summary>Plays on from the start at the end of the clip, raising <see cref="LoopPointReached"/> at every pass.</summary>
    public bool IsLooping
    {
        get => _looping;
        set
        {
            if (_looping == value)
            {
                return;
            }
            _looping = value;
            _pass = 0;
            RestartDecoding();
        }
    }

    /// <summary>Loudness of the clip's sound, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            _audio?.SetLevels(_volume, _pan);
        }
    }

    /// <summary>Left-right balance of the clip's sound, -1 (left) to 1 (right).</summary>
    public float Pan
    {
        get => _pan;
        set
        {
            _pan = Math.Clamp(value, -1f, 1f);
            _audio?.SetLevels(_volume, _pan);
        }
    }

    /// <summary>Worker threads that decode frames ahead.</summary>
    public int DecodeThreads { get; set; } = 2;

    /// <summary>Frames held at once by the decoding, the presented one included.</summary>
    public int DecodeAhead { get; set; } = 6;

    public VideoPlayerState State => _state;

    /// <summary>True while frames advance.</summary>
    public bool IsPlaying => _state == VideoPlayerState.Playing;

    /// <summary>Seconds since the start of the clip (of the current pass when looping).</summary>
    public double Time
    {
        get => _time;
        set
        {
            var time = double.IsFinite(value) ? Math.Max(0, value) : 0;
            if (EnsureOpen(logFailure: false))
            {
                time = Math.Min(time, Length);
            }
            _time = time;
            _pass = 0;
            RestartDecoding();
            if (_state is VideoPlayerState.Stopped or VideoPlayerState.Ended)
            {
                SetState(VideoPlayerState.Paused);
            }
            if (IsPlaying)
            {
                StartDueCount();
            }
        }
    }

    /// <summary>The clip's length in seconds; 0 until the clip was opened.</summary>
    public double Length => _source is { FrameRate: > 0 } source ? source.FrameCount / source.FrameRate : 0;

    public int FrameCount => _source?.FrameCount ?? 0;

    public double FrameRate => _source?.FrameRate ?? 0;

    /// <summary>Raised on the main thread each time playback reaches the end of the clip.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Raised on the main thread after <see cref="State"/> changed.</summary>
    public event Action<VideoPlayer>? StateChanged;

    /// <summary>Opens the clip without playing it, where it can be opened yet; true once it is open.</summary>
    public bool Prepare() => EnsureOpen(logFailure: false);

    /// <summary>Starts or resumes playback; ignored (with a warning) while the object is inactive.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Video player on \"{Name}\" cannot play while it is inactive");
            return;
        }
        if (IsPlaying || !EnsureOpen(logFailure: true))
        {
            return;
        }
        if (_state is VideoPlayerState.Stopped or VideoPlayerState.Ended)
        {
            _time = 0;
            _pass = 0;
            RestartDecoding();
            _awaitingFirstFrame = true;
            _prerollWaited = 0;
        }
        SetState(VideoPlayerState.Playing);
        StartDueCount();
        _audio?.SetPaused(false);
    }

    /// <summary>Holds the current frame and time. A stopped player pauses at 0 and shows its first frame.</summary>
    public void Pause()
    {
        if (_state is VideoPlayerState.Paused or VideoPlayerState.Ended)
        {
            return;
        }
        if (_state == VideoPlayerState.Stopped && !EnsureOpen(logFailure: true))
        {
            return;
        }
        SetState(VideoPlayerState.Paused);
        _audio?.SetPaused(true);
    }

    /// <summary>Ends playback and returns to time 0, showing no frame.</summary>
    public void Stop()
    {
        _time = 0;
        _pass = 0;
        RestartDecoding();
        ReleaseCurrentFrame();
        SetState(VideoPlayerState.Stopped);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsPlaying && !HoldsForArrival(World.Clock.DeltaTime))
        {
            Preroll(World.Clock.DeltaTime);
        }
        if (_state != VideoPlayerState.Stopped)
        {
            PresentDueFrame();
        }
        SwitchRenditionWhenDue();
        if (IsPlaying)
        {
            _audio?.Feed(_pass * Length + _time);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsPlaying)
        {
            SetState(VideoPlayerState.Paused);
            _audio?.SetPaused(true);
        }
        StopDecoding();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CancelRenditionSwitch();
        CloseClip();
    }

    /// <summary>
    /// Moves the clip time on, once the first frame of a playback started from the beginning has come from the
    /// decoders and a few after it are decoded: the clock starts with the first picture, so that none falls due
    /// before it can be shown. Frames that never come hold the clock no longer than <see cref="MaxPreroll"/>.
    /// </summary>
    private void Preroll(double seconds)
    {
        if (_awaitingFirstFrame && _prerollWaited < MaxPreroll && !DecodedAhead)
        {
            _prerollWaited += seconds;
            return;
        }
        _awaitingFirstFrame = false;
        Advance(seconds);
    }

    private void Advance(double seconds)
    {
        var source = _source;
        var length = Length;
        _time += seconds;
        while (_time >= length && IsPlaying && _source == source)
        {
            if (_looping && length > 0)
            {
                _time -= length;
                _pass++;
                _skipLogged = false;
            }
            else
            {
                _time = length;
                SetState(VideoPlayerState.Ended);
                _audio?.SetPaused(true);
            }
            LoopPointReached?.Invoke(this);
        }
    }

    private void SetState(VideoPlayerState state)
    {
        if (_state == state)
        {
            return;
        }
        _state = state;
        if (state != VideoPlayerState.Playing)
        {
            IsBuffering = false;
        }
        StateChanged?.Invoke(this);
    }
}
