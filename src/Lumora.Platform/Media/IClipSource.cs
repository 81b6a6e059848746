namespace Lumora.Platform.Media;

/// <summary>
/// An open video file, read by frame index. <see cref="DecodeFrame"/> may run on several threads at once, each
/// with its own destination.
/// </summary>
public interface IClipSource : IDisposable
{
    /// <summary>Path the source was opened from.</summary>
    string Path { get; }

    /// <summary>Width of a decoded frame in pixels.</summary>
    int Width { get; }

    /// <summary>Height of a decoded frame in pixels.</summary>
    int Height { get; }

    int FrameCount { get; }

    /// <summary>
    /// Frames whose data is all there: <see cref="FrameCount"/> for a whole file; for a file still arriving, how far
    /// it has come, in frame order. Frames at or past it must not be decoded yet.
    /// </summary>
    int FramesAvailable { get; }

    double FrameRate { get; }

    /// <summary>Frames from one keyframe to the next; decoding can start afresh at any multiple of it.</summary>
    int KeyframeInterval => 1;

    /// <summary>The sound track's format, or null for a silent clip.</summary>
    AudioTrackFormat? Audio { get; }

    /// <summary>Decodes frame <paramref name="index"/> into <paramref name="destination"/> (of <see cref="Width"/> x <see cref="Height"/>).</summary>
    /// <exception cref="MediaFormatException">The frame is missing or damaged; other frames stay readable.</exception>
    void DecodeFrame(int index, VideoFrame destination);

    /// <summary>Every sample of the sound track (that has arrived), interleaved by channel; empty for a silent clip.</summary>
    /// <exception cref="MediaFormatException">The sound track is damaged.</exception>
    short[] ReadAudio();
}
