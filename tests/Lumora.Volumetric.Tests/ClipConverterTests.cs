/*
 * Takes a synthetic performer clip from format 1 to format 2 and back, in one test that feeds each
 * conversion's output to the next. Both encodings lose detail, so frames are compared by
 * tolerances instead of byte for byte. Frame 7, the middle of 15, is the sample compared at each
 * stage.
 */
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Volumetric.Tests;

public sealed class ClipConverterTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_format_1_clip_becomes_format_2_and_back_with_its_frames_and_sound()
    {
        Mp4Support.Require();
        var v1 = PerformerGenerator.Write(new PerformerOptions { Motion = PerformerMotion.Talking, DurationSeconds = 1.5, FrameRate = 10, FrameSize = 64 },
            _folder.File("v1"), "talk");

        var (v2, v2Paths) = ClipConverter.Convert(v1.MetadataPath, v1.VideoPath, _folder.File("v2"), "talk",
            Mp4EncodingOptions.Default with { Crf = 16, Preset = "veryfast" });

        // 1.5 seconds at 10 frames a second make 15 frames.
        Assert.Equal((ClipMetadata.Mp4FormatVersion, 64, 15), (v2.FormatVersion, v2.Width, v2.FrameCount));
        Assert.Equal([_folder.File("v2/talk.64.mp4")], v2Paths);
        // The conversion must tighten the depth range by at least 0.1 without going below the
        // minimum span.
        Assert.InRange(v2.DepthRange.Span, DepthRanges.MinimumSpan, v1.Metadata.DepthRange.Span - 0.1f);
        VolumetricFrame original;
        using (var v1Reader = ClipReader.Open(v1.VideoPath))
        {
            original = FrameDecoder.Default.Decode(v1Reader.ReadFrameJpeg(7), v1.Metadata);
        }

        using (var reader = Mp4ClipReader.Open(v2Paths[0]))
        {
            // Colour sits above depth, 4 bytes a pixel: 64 x 128 x 4 bytes, with the depth half
            // starting at byte 64 x 64 x 4.
            var image = new byte[64 * 64 * 8];
            reader.DecodeImage(7, image);
            var depth = new float[64 * 64];
            v2.DepthEncoding!.DecodeRow(image.AsSpan(64 * 64 * 4), depth, v2.DepthRange);
            // Errors are averaged only where both versions have a performer; depth 0 is background
            // and would distort the mean.
            var both = Enumerable.Range(0, depth.Length).Where(i => depth[i] > 0 && original.Depth[i] > 0).ToArray();
            Assert.True(both.Length > Enumerable.Range(0, depth.Length).Count(i => original.Depth[i] > 0) * 0.95, "the performer lost pixels");
            Assert.True(both.Average(i => Math.Abs(depth[i] - original.Depth[i])) < 0.01, "depth moved");
            Assert.True(both.Average(i => Math.Abs(image[i * 4 + 1] - original.Colour[i * 4 + 1])) < 10, "colour moved");
            // 1.5 seconds at 48,000 Hz are 72,000 samples; 2,048 either way are tolerated.
            Assert.InRange(reader.ReadAudio().Length, 1.5 * 48_000 - 2048, 1.5 * 48_000 + 2048);
        }

        var v2MetadataPath = _folder.File("v2/talk.json");
        v2.Save(v2MetadataPath);
        var (back, backPaths) = ClipConverter.Convert(v2MetadataPath, v2Paths[0], _folder.File("back"), "talk");

        Assert.Equal((ClipMetadata.MotionJpegFormatVersion, 64, 15), (back.FormatVersion, back.Width, back.FrameCount));
        Assert.Null(back.Renditions);
        using var avi = ClipReader.Open(backPaths[0]);
        Assert.True(avi.IsWhole);
        Assert.Equal(15, avi.FrameCount);
        Assert.Equal(48_000, avi.AudioSampleRate);
        var frame = FrameDecoder.Default.Decode(avi.ReadFrameJpeg(7), back);
        // More than 204 of the 4,096 pixels must still carry depth.
        Assert.True(Enumerable.Range(0, frame.Depth.Length).Count(i => frame.Depth[i] > 0) > 64 * 64 / 20, "the performer vanished");
    }
}
