using Lumora.Platform.Logging;

namespace Lumora.Platform.Media;

public sealed partial class VideoPlayer
{
    private PendingRendition? _nextRendition;

    /// <summary>True from <see cref="SwitchRendition"/> until playback has moved to that file.</summary>
    public bool IsSwitchingRendition => _nextRendition is not null;

    /// <summary>Times playback moved to another rendition of its clip.</summary>
    public int RenditionSwitches { get; private set; }

    /// <summary>
    /// Plays on from <paramref name="url"/>, another file of the same clip (a rendition of another size, same frames
    /// and sound), arriving as <paramref name="arriving"/> or null when whole. While playing, the move happens at the
    /// next keyframe once that file can play on from there to the end at 1.0x (of a current file that stopped arriving,
    /// at the last keyframe it holds), or at once where the current file runs out; the clip time, the state and the
    /// sound go on unchanged. A player not playing moves once that file can play
    /// on from its time.
    /// </summary>
    public void SwitchRendition(string url, GrowingFile? arriving)
    {
        CancelRenditionSwitch();
        if (url != _url || arriving != _arriving)
        {
            _nextRendition = new PendingRendition(url, arriving);
        }
    }

    /// <summary>Forgets a <see cref="SwitchRendition"/> not done yet: playback stays with the file it plays.</summary>
    public void CancelRenditionSwitch()
    {
        _nextRendition?.Source?.Dispose();
        _nextRendition = null;
    }

    /// <summary>Moves playback to the pending rendition where it can go on from there without a jump or a torn frame.</summary>
    private void SwitchRenditionWhenDue()
    {
        if (_nextRendition is not { } next)
        {
            return;
        }
        if (_source is not { } current)
        {
            // Nothing open yet: the next opening reads the new file.
            Adopt(next);
            return;
        }
        if (next.Source is null && !OpenRendition(next))
        {
            return;
        }
        var source = next.Source!;
        if (source.FrameCount != current.FrameCount || Math.Abs(source.FrameRate - current.FrameRate) > 1e-6)
        {
            Log.Error($"Video \"{next.Url}\" is not a rendition of \"{_url}\": {source.FrameCount} frames at {source.FrameRate} fps, not {current.FrameCount} at {current.FrameRate}");
            CancelRenditionSwitch();
            return;
        }
        var playing = IsPlaying;
        var start = playing ? DuePosition() + 1 : DuePosition();
        if (!_looping && start >= source.FrameCount)
        {
            return;
        }
        var index = start % source.FrameCount;
        var span = source.KeyframeInterval;
        if (playing && !IsBuffering && index < current.FramesAvailable)
        {
            // A file that stopped arriving plays on to the last keyframe it holds, while the new one builds its buffer.
            if (index % span != 0 || (_arriving is { IsEnded: true, IsComplete: false } && index + span <= current.FramesAvailable))
            {
                return;
            }
        }
        if (!CanPlayOnFrom(source, next.Arriving, index))
        {
            return;
        }
        _pipeline?.Stop(closeSource: true);
        if (_pipeline is null)
        {
            current.Dispose();
        }
        _source = source;
        _pool = new FramePool(source.Width, source.Height);
        _pipeline = playing ? new FrameDecodePipeline(source, _pool, start, _looping ? int.MaxValue : source.FrameCount, DecodeThreads, DecodeAhead) : null;
        _audio?.ReadFrom(source);
        next.Source = null;
        Adopt(next);
        RenditionSwitches++;
        Log.Info($"Video plays on from \"{_url}\" at frame {index}");
    }

    private void Adopt(PendingRendition next)
    {
        CancelRenditionSwitch();
        _url = next.Url;
        _arriving = next.Arriving;
    }

    private bool OpenRendition(PendingRendition next)
    {
        var decoder = World.Services.Get<IClipDecoder>();
        try
        {
            next.Source = next.Arriving is { } arriving && arriving.Path != next.Url ? decoder.OpenGrowing(arriving) : decoder.Open(next.Url);
        }
        catch (MediaFormatException exception)
        {
            Log.Error($"Video \"{next.Url}\" cannot be played: {exception.Message}");
            CancelRenditionSwitch();
            return false;
        }
        return next.Source is not null;
    }

    /// <summary>Whether <paramref name="source"/> can play from frame <paramref name="index"/> to its end at 1.0x without waiting.</summary>
    private bool CanPlayOnFrom(IClipSource source, GrowingFile? arriving, int index)
    {
        var available = source.FramesAvailable;
        if (available >= source.FrameCount)
        {
            return true;
        }
        return arriving is { } file && index < available && PlayThrough.CanPlayThrough(Length, index / source.FrameRate,
            available / source.FrameRate, file.Length, file.ExpectedLength, file.BytesPerSecond);
    }

    private sealed class PendingRendition(string url, GrowingFile? arriving)
    {
        public string Url { get; } = url;

        public GrowingFile? Arriving { get; } = arriving;

        public IClipSource? Source { get; set; }
    }
}
