/*
 * Writes short dancing clips as MP4 and checks the files, their metadata and what Mp4ClipReader
 * decodes from them. Each test that needs the tools calls Mp4Support.Require first, which skips it
 * where writing or decoding is impossible. The generator then writes into a temporary folder, and
 * the decoded images are compared with the generator's true frames or with a second decoding.
 * Three seconds at 10 frames per second give the 30 frames that the tests count on.
 */
using System.Text;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Volumetric.Tests;

/// <summary>Format-2 clips written by the generator through ffmpeg and read back through libavcodec.</summary>
public sealed class Mp4ClipTests : IDisposable
{
    private static readonly PerformerOptions _options = new()
    {
        Motion = PerformerMotion.Dancing,
        DurationSeconds = 3,
        FrameRate = 10,
        FrameSize = 96,
        Format = ClipFileFormat.Mp4,
        Mp4Encoding = Mp4EncodingOptions.Default with { SmallerWidths = [48], Preset = "veryfast", Crf = 18 },
    };

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void The_generator_writes_both_renditions_with_fast_start_and_metadata_that_names_them()
    {
        Mp4Support.Require();

        var clip = PerformerGenerator.Write(_options, _folder.Path, "dance");

        Assert.Equal([_folder.File("dance.96.mp4"), _folder.File("dance.48.mp4")], clip.VideoPaths);
        Assert.Equal(clip.VideoPaths[0], clip.VideoPath);
        var metadata = ClipMetadata.Load(clip.MetadataPath);
        // The loaded rendition list is a separate object, so it is replaced for this comparison
        // and its entries are checked by value further down.
        Assert.Equal(clip.Metadata, metadata with { Renditions = clip.Metadata.Renditions });
        Assert.Equal(ClipMetadata.Mp4FormatVersion, metadata.FormatVersion);
        Assert.Equal(30, metadata.FrameCount);
        Assert.Equal(new ClipAudioFormat(48_000, 1), metadata.Audio);
        Assert.Equal(LumaDepthEncoding.Default, metadata.DepthEncoding);
        Assert.Equal([("dance.96.mp4", 96, 96), ("dance.48.mp4", 48, 48)], metadata.Renditions!.Select(r => (r.File, r.Width, r.Height)));
        foreach (var (rendition, path) in metadata.Renditions!.Zip(clip.VideoPaths))
        {
            // The bit rate is the file size in bits over the three seconds: 300,000 bytes give
            // 800,000 bits per second. The margin of 8 absorbs rounding.
            Assert.InRange(rendition.BitRate, new FileInfo(path).Length * 8 / 3 - 8, new FileInfo(path).Length * 8 / 3 + 8);
            // ASCII decoding yields one character per byte, so positions in the string are
            // positions in the file. The index (moov) has to come before the media data (mdat) for
            // playback to start before the whole file is there.
            var head = Encoding.ASCII.GetString(File.ReadAllBytes(path));
            Assert.True(head.IndexOf("moov", StringComparison.Ordinal) < head.IndexOf("mdat", StringComparison.Ordinal), $"{path} is not fast start");
        }

        Assert.Empty(Directory.GetFiles(_folder.Path, "*.part"));
        // The depth range must enclose the performer's bounds but exceed them by at most 0.1 at
        // either end, as a wider range would spend grey levels on empty space.
        Assert.InRange(metadata.DepthRange.Near, metadata.Bounds.Min.Z - 0.1f, metadata.Bounds.Min.Z);
        Assert.InRange(metadata.DepthRange.Far, metadata.Bounds.Max.Z, metadata.Bounds.Max.Z + 0.1f);
    }

    [SkippableFact]
    public void Every_frame_decodes_close_to_the_true_frame_and_the_sound_survives()
    {
        Mp4Support.Require();
        var clip = PerformerGenerator.Write(_options, _folder.Path, "dance");
        using var reader = Mp4ClipReader.Open(clip.VideoPath);

        Assert.Equal((96, 96, 10.0, 30), (reader.Width, reader.Height, reader.FrameRate, reader.FrameCount));
        var truths = PerformerGenerator.TrueFrames(_options).ToArray();
        var image = new byte[96 * 96 * 2 * 4];
        var depth = new float[96 * 96];
        for (var i = 0; i < truths.Length; i++)
        {
            reader.DecodeImage(i, image);
            // The depth half begins after 96 * 96 colour pixels of four bytes, at byte 36,864.
            clip.Metadata.DepthEncoding!.DecodeRow(image.AsSpan(96 * 96 * 4), depth, clip.Metadata.DepthRange);
            var (psnr, depthError, flips) = Compare(truths[i], image, depth);
            // 25.5 dB corresponds to a root mean square error of about 13.5 of 255 levels per
            // channel.
            Assert.True(psnr > 25.5, $"frame {i}: colour PSNR {psnr:F1} dB");
            Assert.True(depthError < 0.012, $"frame {i}: mean depth error {depthError * 1000:F1} mm");
            Assert.True(flips < 0.01, $"frame {i}: {flips:P2} of pixels changed between performer and background");
        }

        Assert.True(reader.HasAudio);
        Assert.Equal((48_000, 1), (reader.AudioSampleRate, reader.AudioChannels));
        var sound = reader.ReadAudio();
        // The length may differ from three seconds by 2048 samples, about 43 ms, on either side.
        Assert.InRange(sound.Length, 3 * 48_000 - 2048, 3 * 48_000 + 2048);
        // The cast comes first because Math.Abs throws for the smallest short.
        Assert.True(sound.Max(s => Math.Abs((int)s)) > 3000, "the sound track is silent");
    }

    [SkippableFact]
    public void Frames_asked_for_out_of_order_and_from_several_threads_are_the_frames_decoded_in_order()
    {
        Mp4Support.Require();
        var clip = PerformerGenerator.Write(_options with { WithAudio = false }, _folder.Path, "dance");
        var size = 96 * 96 * 2 * 4;
        byte[][] inOrder;
        using (var reader = Mp4ClipReader.Open(clip.VideoPath))
        {
            // ToArray forces the decoding while the reader is still open, and in ascending order,
            // which makes these images the reference.
            inOrder = Enumerable.Range(0, 30).Select(i =>
            {
                var image = new byte[size];
                reader.DecodeImage(i, image);
                return image;
            }).ToArray();
        }

        using var shared = Mp4ClipReader.Open(clip.VideoPath);
        // The jumps mix skips ahead, steps back, a direct successor (3, 4), a direct predecessor
        // (21, 20) and both ends of the clip.
        int[] jumps = [25, 3, 4, 29, 0, 21, 20];
        foreach (var index in jumps)
        {
            var image = new byte[size];
            shared.DecodeImage(index, image);
            Assert.True(inOrder[index].AsSpan().SequenceEqual(image), $"frame {index} asked for out of order differs");
        }

        // Starting at -1 makes the first increment return 0. Each index goes to exactly one
        // worker, so no two write the same slot of the array, while the shared reader gets
        // requests in whatever order the threads run.
        var next = -1;
        var parallel = new byte[30][];
        Parallel.For(0, 3, _ =>
        {
            for (var index = Interlocked.Increment(ref next); index < 30; index = Interlocked.Increment(ref next))
            {
                var image = new byte[size];
                shared.DecodeImage(index, image);
                parallel[index] = image;
            }
        });
        Assert.All(Enumerable.Range(0, 30), i => Assert.True(inOrder[i].AsSpan().SequenceEqual(parallel[i]), $"frame {i} decoded on several threads differs"));
        Assert.Throws<ClipFormatException>(() => shared.DecodeImage(30, new byte[size]));
    }

    [SkippableTheory]
    [InlineData("not an mp4 file at all")]
    [InlineData("")]
    public void A_file_that_is_not_mp4_is_a_format_error_naming_it(string content)
    {
        Mp4Support.Require();
        var path = _folder.File("bad.mp4");
        File.WriteAllText(path, content);

        // The message has to contain the path so that a user can tell which file is bad; the
        // second case is an empty file.
        Assert.Contains(path, Assert.Throws<ClipFormatException>(() => Mp4ClipReader.Open(path)).Message);
    }

    [SkippableFact]
    public void A_file_cut_short_keeps_its_early_frames_and_fails_on_the_missing_ones()
    {
        Mp4Support.Require();
        var clip = PerformerGenerator.Write(_options with { WithAudio = false }, _folder.Path, "dance");
        var bytes = File.ReadAllBytes(clip.VideoPath);
        var cut = _folder.File("cut.mp4");
        // The index sits at the front of the file, so it survives the cut and the reader can still
        // open the clip; only frame data is lost.
        File.WriteAllBytes(cut, bytes[..(bytes.Length / 2)]);

        using (var whole = Mp4ClipReader.Open(clip.VideoPath))
        {
            Assert.True(whole.IsWhole);
            Assert.Equal(30, whole.FramesWithin(bytes.Length));
            // FramesWithin tells how many frames can be decoded from the first so many bytes, so
            // half the file must give some frames but not all 30, and 100 bytes none.
            Assert.InRange(whole.FramesWithin(bytes.Length / 2), 1, 25);
            Assert.Equal(0, whole.FramesWithin(100));
        }

        using var reader = Mp4ClipReader.Open(cut);
        Assert.False(reader.IsWhole);
        var image = new byte[96 * 96 * 2 * 4];
        reader.DecodeImage(0, image);
        Assert.Throws<ClipFormatException>(() => reader.DecodeImage(29, image));
        // The last frame that fits into the cut file must decode even after the failed request
        // before it, so an error may not leave the reader unusable.
        reader.DecodeImage(reader.FramesWithin(bytes.Length / 2) - 1, image);
    }

    /// <summary>
    /// Colour error is summed over the pixels where the true frame has a surface, depth error over
    /// those where both have one, and flips over the whole image. A lost performer pixel therefore
    /// counts as a flip and still adds its colour error, but does not distort the mean depth error.
    /// </summary>
    private static (double Psnr, double DepthError, double Flips) Compare(VolumetricFrame truth, byte[] image, float[] depth)
    {
        double squared = 0, depthError = 0;
        int samples = 0, both = 0, flips = 0;
        for (var i = 0; i < depth.Length; i++)
        {
            if (truth.Depth[i] > 0 != depth[i] > 0)
            {
                flips++;
            }

            if (truth.Depth[i] > 0)
            {
                for (var c = 0; c < 3; c++)
                {
                    var difference = truth.Colour[i * 4 + c] - image[i * 4 + c];
                    squared += difference * difference;
                    samples++;
                }

                if (depth[i] > 0)
                {
                    depthError += Math.Abs(truth.Depth[i] - depth[i]);
                    both++;
                }
            }
        }

        // The lower limits keep a perfect image or an absence of shared pixels from dividing by
        // zero. The cast makes the share of flips a fraction instead of an integer quotient.
        return (10 * Math.Log10(255.0 * 255 * samples / Math.Max(squared, 1e-9)), depthError / Math.Max(1, both), (double)flips / depth.Length);
    }
}
