/*
 * Generates clips of a synthetic performer and checks the files, the rendered frames and the
 * refusal of unusable input. Most tests call PerformerGenerator.Write with small, one-second
 * options into a temporary folder that is removed afterwards, then read the result back through
 * ClipReader and the frame decoder. Others skip the files: they take the frames straight from
 * TrueFrames, or drive the figure builder and renderer directly to compare depth before and after
 * the JPEG step.
 */
using Lumora.Volumetric.Jpeg;
using Lumora.Volumetric.Synthetic;
using Lumora.Volumetric.Synthetic.Animation;
using Lumora.Volumetric.Synthetic.Rendering;
using SkiaSharp;

namespace Lumora.Volumetric.Tests;

public sealed class PerformerGeneratorTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Ten frames of 64 by 64 pixels keep the tests quick; the numbers 10 and 64 in the checks come
    /// from here.
    /// </summary>
    private static PerformerOptions Small(PerformerMotion motion, int look = 0, bool audio = true) => new()
    {
        Motion = motion,
        Look = look,
        DurationSeconds = 1,
        FrameRate = 10,
        FrameSize = 64,
        WithAudio = audio,
    };

    [Theory]
    [InlineData(PerformerMotion.Waving)]
    [InlineData(PerformerMotion.Dancing)]
    [InlineData(PerformerMotion.Talking)]
    public void Writes_a_readable_clip_with_sound_for_each_motion(PerformerMotion motion)
    {
        var clip = PerformerGenerator.Write(Small(motion), _folder.Path, "clip");

        Assert.Equal(_folder.File("clip.avi"), clip.VideoPath);
        Assert.Equal(_folder.File("clip.json"), clip.MetadataPath);
        Assert.Equal(_folder.File("clip.jpg"), clip.ThumbnailPath);
        var metadata = ClipMetadata.Load(clip.MetadataPath);
        Assert.Equal(clip.Metadata, metadata);
        Assert.Equal(10, metadata.FrameCount);
        using var reader = ClipReader.Open(clip.VideoPath);
        Assert.Equal(10, reader.FrameCount);
        Assert.Equal(TimeSpan.FromSeconds(1), reader.Duration);
        var sound = reader.ReadAudio();
        // One second of mono sound holds as many samples as the sample rate.
        Assert.Equal(PerformerGenerator.AudioSampleRate, sound.Length);
        Assert.True(sound.Max(s => Math.Abs((int)s)) > 3000, "the sound track is silent");

        var frame = FrameDecoder.Default.Decode(reader.ReadFrameJpeg(5), metadata);
        // Each pixel with a depth is turned back into a point in space through the camera
        // intrinsics, so the check against the bounds covers intrinsics, depth and bounds
        // together.
        var points = Enumerable.Range(0, 64 * 64).Where(i => frame.Depth[i] > 0)
            .Select(i => metadata.Intrinsics.Unproject(i % 64, i / 64, frame.Depth[i])).ToArray();
        // The performer must cover more than 204 and fewer than 2048 of the 4096 pixels.
        Assert.True(points.Length > 64 * 64 / 20, "the performer is (nearly) invisible");
        Assert.True(points.Length < 64 * 64 / 2, "the background is missing");
        var margin = new System.Numerics.Vector3(0.08f);
        // Clamp leaves a point unchanged only if it is inside the box, so equality means inside.
        // The margin of 0.08 allows for depth errors from the JPEG.
        Assert.All(points, p => Assert.True(
            System.Numerics.Vector3.Clamp(p, metadata.Bounds.Min - margin, metadata.Bounds.Max + margin) == p, $"{p} lies outside the bounds"));
        Assert.InRange(metadata.Bounds.Min.Z, metadata.DepthRange.Near, metadata.DepthRange.Far);
        Assert.InRange(metadata.Bounds.Max.Z, metadata.DepthRange.Near, metadata.DepthRange.Far);
        Assert.InRange(metadata.Bounds.Size.Y, 1.3f, 2.3f);

        using var thumbnail = SKBitmap.Decode(clip.ThumbnailPath);
        // The thumbnail is square, so it shows a picture without the depth half that lies below
        // the colour in a video frame.
        Assert.Equal(64, thumbnail.Width);
        Assert.Equal(64, thumbnail.Height);
    }

    /// <summary>
    /// Depth of a rendered dancer at the default 256 px after encoding and decoding, against the render: measured
    /// mean 5 mm, 97% within 2 cm; the test allows mean 8 mm, 95% within 2 cm, 0.5% of pixels misclassified.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Decoders.Backends), MemberType = typeof(Decoders))]
    public void Decoded_depth_of_a_rendered_performer_matches_the_render(JpegBackend backend)
    {
        var decoder = Decoders.Get(backend);
        const int size = 256;
        var camera = new SceneCamera(size);
        var look = PerformerLook.ForNumber(0);
        var figure = new FigureBuilder(look);
        var renderer = new FigureRenderer(camera);
        // The pattern clip's own range would clamp the performer wrongly, so the scene camera's
        // range replaces it for both encoding and decoding.
        var metadata = PatternClip.Metadata(1, withAudio: false) with { Width = size, Height = size, DepthRange = SceneCamera.DepthRange };
        var encoder = new FrameEncoder(metadata);
        var rendered = new VolumetricFrame(size, size);
        var decoded = new VolumetricFrame(size, size);
        var performance = Performances.For(PerformerMotion.Dancing, look, 6, seed: 1);
        var errors = new List<float>();
        var misclassified = 0;
        foreach (var seconds in new[] { 0.3, 1.1, 2.7 })
        {
            renderer.Render(figure.Build(performance.PoseAt(seconds)), figure.Materials, rendered.Colour, rendered.Depth);
            decoder.Decode(encoder.Encode(rendered), metadata, decoded);
            for (var i = 0; i < size * size; i++)
            {
                // A pixel that changed sides has no meaningful depth difference, so it is counted
                // apart and kept out of the error list.
                if ((rendered.Depth[i] > 0) != (decoded.Depth[i] > 0))
                {
                    misclassified++;
                }
                else if (rendered.Depth[i] > 0)
                {
                    errors.Add(Math.Abs(rendered.Depth[i] - decoded.Depth[i]));
                }
            }
        }

        // The percentile below is read by position, which only works on a sorted list: with 20,000
        // errors it is the one at index 19,000.
        errors.Sort();
        Assert.True(errors.Average() <= 0.008, $"mean depth error {errors.Average()} m");
        Assert.True(errors[(int)(errors.Count * 0.95)] <= 0.02, $"95th percentile depth error {errors[(int)(errors.Count * 0.95)]} m");
        // The allowance is 0.5% of the pixels that are performer in both images, not of the whole
        // picture: 20,000 such pixels permit 100 changes.
        Assert.True(misclassified <= errors.Count / 200, $"{misclassified} pixels changed between performer and background");
    }

    [Fact]
    public void The_performer_moves_and_the_same_options_give_the_same_file()
    {
        var first = PerformerGenerator.Write(Small(PerformerMotion.Dancing), _folder.Path, "a");
        var second = PerformerGenerator.Write(Small(PerformerMotion.Dancing), _folder.Path, "b");

        // Byte equality means that nothing may depend on the time, the file name or an unseeded
        // random number.
        Assert.Equal(File.ReadAllBytes(first.VideoPath), File.ReadAllBytes(second.VideoPath));
        using var reader = ClipReader.Open(first.VideoPath);
        var start = FrameDecoder.Default.Decode(reader.ReadFrameJpeg(0), first.Metadata);
        var later = FrameDecoder.Default.Decode(reader.ReadFrameJpeg(4), first.Metadata);
        // Counts pixels that switch between performer and background from frame 0 to frame 4,
        // which are 0.4 seconds apart. Comparing raw depths instead would also count small coding
        // noise as motion.
        var changed = start.Depth.Zip(later.Depth).Count(p => (p.First == 0) != (p.Second == 0));
        Assert.True(changed > 30, $"only {changed} pixels changed between frames");
    }

    [Fact]
    public void Fewer_threads_than_cores_render_the_same_frames_and_file()
    {
        // Ten frames on one thread pass through several batches of reused frames.
        var options = Small(PerformerMotion.Dancing);
        var single = options with { Threads = 1 };

        Assert.Equal(File.ReadAllBytes(PerformerGenerator.Write(options, _folder.Path, "all").VideoPath),
            File.ReadAllBytes(PerformerGenerator.Write(single, _folder.Path, "one").VideoPath));
        // All pairs are collected before any is compared, so a frame whose arrays were refilled
        // for a later one could be noticed. Zip ends with the shorter sequence, and the count
        // shows that neither stopped early.
        var pairs = PerformerGenerator.TrueFrames(options).Zip(PerformerGenerator.TrueFrames(single)).ToArray();
        Assert.Equal(options.FrameCount, pairs.Length);
        Assert.All(pairs, pair =>
        {
            Assert.Equal(pair.First.Colour, pair.Second.Colour);
            Assert.Equal(pair.First.Depth, pair.Second.Depth);
        });
    }

    [Fact]
    public void Looks_differ_and_a_silent_clip_has_no_audio()
    {
        var thumbnails = Enumerable.Range(0, PerformerLook.Presets.Count)
            .Select(look => File.ReadAllBytes(PerformerGenerator.Write(Small(PerformerMotion.Talking, look, audio: false), _folder.Path, $"look{look}").ThumbnailPath))
            .ToArray();

        Assert.True(PerformerLook.Presets.Count >= 4);
        // Arrays compare by reference, so the file contents become strings for Distinct to find
        // equal thumbnails.
        Assert.Equal(thumbnails.Length, thumbnails.Select(Convert.ToBase64String).Distinct().Count());
        using var reader = ClipReader.Open(_folder.File("look0.avi"));
        Assert.False(reader.HasAudio);
        Assert.Null(ClipMetadata.Load(_folder.File("look0.json")).Audio);
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../escape")]
    [InlineData("sub/clip")]
    [InlineData("/tmp/clip")]
    public void Base_names_must_be_plain_file_names(string baseName)
    {
        // Assert.Throws accepts exactly ArgumentException and no derived type, so a more specific
        // exception here would fail the test. The folder must also stay empty, which means the
        // name is checked before anything is written into it.
        Assert.Throws<ArgumentException>(() => PerformerGenerator.Write(Small(PerformerMotion.Waving), _folder.Path, baseName));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Creates_the_folder_and_leaves_no_partial_files()
    {
        // Neither of the two nested folders exists yet.
        var folder = Path.Combine(_folder.Path, "new", "folder");
        PerformerGenerator.Write(Small(PerformerMotion.Waving), folder, "clip");

        // The exact list leaves no room for a leftover temporary file. Sorting is needed because
        // GetFiles promises no order.
        Assert.Equal(["clip.avi", "clip.jpg", "clip.json"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Each row spoils one option: duration, size, frame rate, motion, then threads. The last row
    /// passes motion 0 only to reach the parameter after it.
    /// </summary>
    [Theory]
    [InlineData(0, 256, 15)]
    [InlineData(6, 8, 15)]
    [InlineData(6, 256, 0)]
    [InlineData(6, 256, 15, 7)]
    [InlineData(6, 256, 15, 0, 0)]
    public void Unusable_options_are_refused(double seconds, int size, double fps, int motion = 0, int? threads = null)
    {
        // C# casts any int to an enum without a check, so the value 7 reaches the generator, which
        // has to refuse it itself.
        Assert.Throws<ArgumentException>(() => PerformerGenerator.Write(
            new PerformerOptions { DurationSeconds = seconds, FrameSize = size, FrameRate = fps, Motion = (PerformerMotion)motion, Threads = threads },
            _folder.Path, "clip"));
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void The_default_options_are_a_six_second_256_pixel_clip_at_15_fps_with_sound()
    {
        var options = new PerformerOptions();
        // The frame count follows from the others: 6 seconds at 15 frames per second are 90.
        Assert.Equal((6.0, 256, 15.0, true, 90), (options.DurationSeconds, options.FrameSize, options.FrameRate, options.WithAudio, options.FrameCount));
    }

    [Theory]
    [InlineData(PerformerMotion.Talking)]
    [InlineData(PerformerMotion.Dancing)]
    public void The_outline_runs_down_from_the_head_over_the_shoulders_to_the_arms_without_a_notch(PerformerMotion motion)
    {
        // Arms below the shoulders in these motions: going out from the head, the top of the figure only falls.
        for (var look = 0; look < 3; look++)
        {
            // Two seconds at two frames per second give four poses for each look. A rise of one
            // row is tolerated as an effect of the pixel grid.
            var frames = PerformerGenerator.TrueFrames(new PerformerOptions
            {
                Motion = motion, Look = look, DurationSeconds = 2, FrameRate = 2, FrameSize = 256, WithAudio = false,
            });
            Assert.All(frames, frame => Assert.InRange(RiseAfterFalling(frame), 0, 1));
        }
    }

    /// <summary>
    /// Going out from the top of the head to either side along the figure's upper outline (the first row with a
    /// surface in each column), the most rows it rises again after falling: a notch between neck and arm.
    /// </summary>
    private static int RiseAfterFalling(VolumetricFrame frame)
    {
        var (width, height) = (frame.Width, frame.Height);
        var top = new int[width];
        for (var x = 0; x < width; x++)
        {
            // A column without any surface gets height, one more than the last row, so it can
            // never win the search for the topmost column.
            top[x] = Enumerable.Range(0, height).FirstOrDefault(y => frame.Depth[y * width + x] > 0, height);
        }
        // If several columns share the highest row, the leftmost is the starting point; the others
        // are then passed on the way right without a rise.
        var centre = Array.IndexOf(top, top.Min());
        var rise = 0;
        foreach (var step in new[] { -1, 1 })
        {
            var lowest = top[centre];
            // Row numbers grow downwards, so the largest one seen is the lowest point so far.
            // Outline rows 10, 14, 18, 15, 20 give a rise of 3, from 18 back up to 15. The walk
            // ends at the first empty column, and in a frame without a figure it does not start,
            // which leaves 0.
            for (var x = centre; x >= 0 && x < width && top[x] < height; x += step)
            {
                lowest = Math.Max(lowest, top[x]);
                rise = Math.Max(rise, lowest - top[x]);
            }
        }
        return rise;
    }
}
