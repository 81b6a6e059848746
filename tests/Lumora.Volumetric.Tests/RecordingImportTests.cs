/*
 * Checks the recording importer by a round trip: generated frames are written through ffmpeg as a
 * recording folder, imported as a clip, decoded again and compared with the frames they came from.
 * A second test damages such a folder, or sets a near far limit, and expects a refusal that leaves
 * no files behind. Both write under one temp folder per test instance, and xUnit creates an
 * instance per case, so the fixed names inside it don't collide.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Recording;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Volumetric.Tests;

/// <summary>Recordings written from the generator's true frames (colour PNGs, 16-bit depth PNGs in millimetres) imported as clips.</summary>
public sealed class RecordingImportTests : IDisposable
{
    /// <summary>
    /// Width, height and row stride of the uncropped frames: pixel i lies at x = i % 128, y = i /
    /// 128.
    /// </summary>
    private const int Size = 128;

    private static readonly PerformerOptions _performer = new()
    {
        Motion = PerformerMotion.Dancing, DurationSeconds = 2, FrameRate = 10, FrameSize = Size, WithAudio = true,
    };

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableTheory]
    [InlineData(ClipFileFormat.Mp4)]
    [InlineData(ClipFileFormat.MotionJpeg)]
    public void A_recording_becomes_a_clip_cropped_to_the_performer_at_the_recordings_rate_with_its_sound(ClipFileFormat format)
    {
        // Needed for Motion JPEG too, because WriteRecording uses ffmpeg for its PNG and WAV files
        // and dereferences the installed tool without a null check.
        Mp4Support.Require();
        // Only the metadata of this clip is used: its intrinsics go into the recording, its bounds
        // are the expected ones.
        var reference = PerformerGenerator.Write(_performer with { WithAudio = false }, _folder.File("reference"), "reference").Metadata;
        var recording = WriteRecording(reference.Intrinsics);
        var truths = PerformerGenerator.TrueFrames(_performer).ToArray();

        var clip = RecordingImporter.Import(new RecordingImport(recording, _folder.File("out"), "take")
        {
            SoundPath = Path.Combine(recording, "sound.wav"), Format = format,
            Mp4Encoding = Mp4EncodingOptions.Default with { Crf = 18, Preset = "veryfast" },
        });

        var metadata = clip.Metadata;
        Assert.Equal((10.0, 20), (metadata.FrameRate, metadata.FrameCount));
        Assert.True(metadata.Width < Size && metadata.Height < Size, $"{metadata.Width}x{metadata.Height} is not cropped");
        // Cropping shifts the principal point by the columns and rows removed before it, so the
        // difference is the crop's corner: Cx going from 64 to 40 would mean left = 24.
        var (left, top) = ((int)(reference.Intrinsics.Cx - metadata.Intrinsics.Cx), (int)(reference.Intrinsics.Cy - metadata.Intrinsics.Cy));
        // Gathers performer pixels over all frames, since one crop has to hold the whole motion.
        var performerPixels = truths.SelectMany(t => Enumerable.Range(0, Size * Size).Where(i => t.Depth[i] > 0)).ToArray();
        Assert.All(performerPixels, i => Assert.True(
            i % Size >= left && i % Size < left + metadata.Width && i / Size >= top && i / Size < top + metadata.Height, $"pixel {i} was cropped away"));
        Assert.Equal(reference.Bounds.Min.X, metadata.Bounds.Min.X, 0.02);
        Assert.Equal(reference.Bounds.Max.Y, metadata.Bounds.Max.Y, 0.02);
        Assert.Equal(reference.Bounds.Max.Z, metadata.Bounds.Max.Z, 0.02);

        var decoded = Decode(clip);
        for (var f = 0; f < truths.Length; f++)
        {
            var (colourError, depthError, flips) = Difference(truths[f], decoded.Frames[f], left, top);
            Assert.True(colourError < 12, $"frame {f}: colour is {colourError:F1} levels off on average");
            Assert.True(depthError < 0.012, $"frame {f}: depth is {depthError * 1000:F1} mm off on average");
            Assert.True(flips < 0.01, $"frame {f}: {flips:P2} of pixels changed between performer and background");
        }

        Assert.InRange(decoded.Sound.Length / (double)RecordingImporter.SoundSampleRate, 1.95, 2.05);
        // Widened to int first because Math.Abs throws on short.MinValue.
        Assert.True(decoded.Sound.Max(s => Math.Abs((int)s)) > 3000, "the sound track is silent");
    }

    [SkippableTheory]
    [InlineData("intrinsics")]
    [InlineData("depth frame")]
    [InlineData("no performer")]
    public void An_incomplete_recording_is_refused_with_the_reason(string damage)
    {
        Mp4Support.Require();
        // 0.3 s at 10 frames per second gives 3 frames, so deleting one depth image leaves the 2
        // named in the expected message.
        var reference = PerformerGenerator.Write(_performer with { WithAudio = false, DurationSeconds = 0.3 }, _folder.File("reference"), "reference").Metadata;
        var recording = WriteRecording(reference.Intrinsics, seconds: 0.3);
        // Choosing the expected text also does the damage, so this has to run before the import.
        var expected = damage switch
        {
            "intrinsics" => Delete(Path.Combine(recording, RecordingCamera.FileName), "cannot be read"),
            "depth frame" => Delete(Directory.GetFiles(Path.Combine(recording, "depth"))[0], "2 depth frames"),
            _ => "no performer", // everything lies beyond the far limit below
        };

        var exception = Assert.Throws<ClipFormatException>(() => RecordingImporter.Import(new RecordingImport(recording, _folder.File("out"), "take")
        {
            FarLimit = damage == "no performer" ? 1f : float.PositiveInfinity,
        }));

        Assert.Contains(expected, exception.Message);
        // Existence is tested first because enumerating a missing folder throws; an empty output
        // folder is accepted.
        Assert.False(Directory.Exists(_folder.File("out")) && Directory.EnumerateFiles(_folder.File("out")).Any());
    }

    private static string Delete(string path, string expected)
    {
        File.Delete(path);
        return expected;
    }

    /// <summary>
    /// The intrinsics must belong to frames of Size by Size, as they are saved unscaled beside that
    /// size.
    /// </summary>
    private string WriteRecording(CameraIntrinsics intrinsics, double seconds = 2)
    {
        var options = _performer with { DurationSeconds = seconds };
        var folder = _folder.File("recording");
        Directory.CreateDirectory(Path.Combine(folder, "colour"));
        Directory.CreateDirectory(Path.Combine(folder, "depth"));
        new RecordingCamera(Size, Size, intrinsics.Fx, intrinsics.Fy, intrinsics.Cx, intrinsics.Cy, options.FrameRate).Save(Path.Combine(folder, RecordingCamera.FileName));
        var ffmpeg = FfmpegTool.Installed!;
        // Both encoders run side by side and get one image per pass, so equal file numbers mean
        // the same moment.
        using var colour = ffmpeg.Start(ImageSequence("rgba", Path.Combine(folder, "colour", "frame%04d.png")), withInput: true);
        using var depth = ffmpeg.Start(ImageSequence("gray16le", Path.Combine(folder, "depth", "frame%04d.png")), withInput: true);
        var units = new ushort[Size * Size];
        foreach (var frame in PerformerGenerator.TrueFrames(options))
        {
            colour.Input.Write(frame.Colour);
            for (var i = 0; i < units.Length; i++)
            {
                // Metres to whole millimetres: 1.2344 becomes 1234, and background stays 0. A
                // ushort ends at 65535, so depths must stay below about 65.5 m.
                units[i] = (ushort)Math.Round(frame.Depth[i] * 1000);
            }

            // Sends the values in the machine's byte order, which matches gray16le only on a
            // little-endian host.
            depth.Input.Write(MemoryMarshal.AsBytes(units.AsSpan()));
        }

        // The PNGs must be complete before the folder is handed to the importer.
        colour.WaitForSuccess();
        depth.WaitForSuccess();
        var sound = PerformerGenerator.TrueSound(options);
        using var wav = ffmpeg.Start(["-f", "s16le", "-ar", PerformerGenerator.AudioSampleRate.ToString(CultureInfo.InvariantCulture), "-ac", "1", "-i", "pipe:0",
            Path.Combine(folder, "sound.wav")], withInput: true);
        wav.Input.Write(MemoryMarshal.AsBytes(sound.AsSpan()));
        wav.WaitForSuccess();
        return folder;
    }

    /// <summary>
    /// Raw video has no header, so ffmpeg splits frames purely by byte count: 128 x 128 x 4 = 65536
    /// for rgba, 32768 for gray16le. Format and size must match what is written.
    /// </summary>
    private static string[] ImageSequence(string pixelFormat, string pattern) =>
        ["-f", "rawvideo", "-pix_fmt", pixelFormat, "-s", $"{Size}x{Size}", "-i", "pipe:0", "-f", "image2", pattern];

    private static (VolumetricFrame[] Frames, short[] Sound) Decode(GeneratedClip clip)
    {
        var metadata = clip.Metadata;
        var frames = new VolumetricFrame[metadata.FrameCount];
        if (metadata.IsMp4)
        {
            using var mp4 = Mp4ClipReader.Open(clip.VideoPath);
            // Eight bytes per pixel, colour first and encoded depth after it. The buffer is reused
            // for each frame, so both parts are moved into the frame before the next decode.
            var image = new byte[metadata.Width * metadata.Height * 8];
            for (var i = 0; i < frames.Length; i++)
            {
                mp4.DecodeImage(i, image);
                frames[i] = new VolumetricFrame(metadata.Width, metadata.Height);
                image.AsSpan(0, frames[i].Colour.Length).CopyTo(frames[i].Colour);
                // The whole depth plane is passed as a single row.
                metadata.DepthEncoding!.DecodeRow(image.AsSpan(frames[i].Colour.Length), frames[i].Depth, metadata.DepthRange);
            }

            return (frames, mp4.ReadAudio());
        }

        using var avi = ClipReader.Open(clip.VideoPath);
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i] = FrameDecoder.Default.Decode(avi.ReadFrameJpeg(i), metadata);
        }

        return (frames, avi.ReadAudio());
    }

    /// <summary>Mean colour difference and depth error on the performer, and the share of flipped pixels, of a cropped frame against the true one.</summary>
    private static (double Colour, double Depth, double Flips) Difference(VolumetricFrame truth, VolumetricFrame frame, int left, int top)
    {
        double colour = 0, depth = 0;
        int colourSamples = 0, depthSamples = 0, flips = 0;
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                // The same pixel in both grids: with left 24, top 10 and width 100, x = 5, y = 2
                // gives t = 12 * 128 + 29 = 1565 and d = 205.
                var t = (top + y) * Size + left + x;
                var d = y * frame.Width + x;
                // Compares two booleans: a flip is a pixel with depth in just one of the frames.
                // Flips stay out of the averages below.
                if (truth.Depth[t] > 0 != frame.Depth[d] > 0)
                {
                    flips++;
                }

                if (truth.Depth[t] > 0 && frame.Depth[d] > 0)
                {
                    depth += Math.Abs(truth.Depth[t] - frame.Depth[d]);
                    depthSamples++;
                    for (var c = 0; c < 3; c++)
                    {
                        colour += Math.Abs(truth.Colour[t * 4 + c] - frame.Colour[d * 4 + c]);
                        colourSamples++;
                    }
                }
            }
        }

        // Max avoids 0 / 0 when no performer pixel overlaps; both errors are then 0, and only the
        // flip share can reveal the mismatch.
        return (colour / Math.Max(1, colourSamples), depth / Math.Max(1, depthSamples), (double)flips / (frame.Width * frame.Height));
    }
}
