using Lumora.Platform.Media;
using Lumora.Volumetric.Mp4;

namespace Lumora.Media;

/// <summary>
/// One open format-2 video (H.264 MP4): frames are decoded by libavcodec in order and converted straight into the
/// destination's pixels (the whole frame, colour over depth); callers on several threads are served in frame order.
/// Of a file still arriving, the frames whose samples (and those decoded before them) are there can be decoded.
/// </summary>
internal sealed class Mp4ClipSource(Mp4ClipReader reader, string path, GrowingFile? growing = null)
    : ClipSourceBase(path, reader.HasAudio ? new AudioTrackFormat(reader.AudioSampleRate, reader.AudioChannels) : null)
{
    public override int Width => reader.Width;

    public override int Height => reader.Height * 2;

    public override int FrameCount => reader.FrameCount;

    public override int FramesAvailable => growing is null ? FrameCount : reader.FramesWithin(growing.Length);

    public override double FrameRate => reader.FrameRate;

    public override int KeyframeInterval => reader.KeyframeSpan;

    protected override void Decode(int index, VideoFrame destination) => reader.DecodeImage(index, destination.Pixels);

    protected override short[] ReadSound() => reader.ReadAudio();

    public override void Dispose() => reader.Dispose();
}
