using Lumora.Volumetric.Synthetic;
using SkiaSharp;

namespace Lumora.Volumetric.Tests;

public sealed class PerformerGeneratorTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static PerformerSpec Small(PerformerMotion motion, int look = 0, bool audio = true) => new()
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
        Assert.Equal(PerformerGenerator.AudioSampleRate, sound.Length);
        Assert.True(sound.Max(s => Math.Abs((int)s)) > 3000, "the sound track is silent");

        var frame = FrameDecoder.Decode(reader.ReadFrameJpeg(5), metadata);
        var points = Enumerable.Range(0, 64 * 64).Where(i => frame.Depth[i] > 0)
            .Select(i => metadata.Intrinsics.Unproject(i % 64, i / 64, frame.Depth[i])).ToArray();
        Assert.True(points.Length > 64 * 64 / 20, "the performer is (nearly) invisible");
        Assert.True(points.Length < 64 * 64 / 2, "the background is missing");
        var margin = new System.Numerics.Vector3(0.08f);
        Assert.All(points, p => Assert.True(
            System.Numerics.Vector3.Clamp(p, metadata.Bounds.Min - margin, metadata.Bounds.Max + margin) == p, $"{p} lies outside the bounds"));
        Assert.InRange(metadata.Bounds.Min.Z, metadata.DepthRange.Near, metadata.DepthRange.Far);
        Assert.InRange(metadata.Bounds.Max.Z, metadata.DepthRange.Near, metadata.DepthRange.Far);
        Assert.InRange(metadata.Bounds.Size.Y, 1.3f, 2.3f);

        using var thumbnail = SKBitmap.Decode(clip.ThumbnailPath);
        Assert.Equal(64, thumbnail.Width);
        Assert.Equal(64, thumbnail.Height);
    }

    [Fact]
    public void The_performer_moves_and_the_same_spec_gives_the_same_file()
    {
        var first = PerformerGenerator.Write(Small(PerformerMotion.Dancing), _folder.Path, "a");
        var second = PerformerGenerator.Write(Small(PerformerMotion.Dancing), _folder.Path, "b");

        Assert.Equal(File.ReadAllBytes(first.VideoPath), File.ReadAllBytes(second.VideoPath));
        using var reader = ClipReader.Open(first.VideoPath);
        var start = FrameDecoder.Decode(reader.ReadFrameJpeg(0), first.Metadata);
        var later = FrameDecoder.Decode(reader.ReadFrameJpeg(4), first.Metadata);
        var changed = start.Depth.Zip(later.Depth).Count(p => (p.First == 0) != (p.Second == 0));
        Assert.True(changed > 30, $"only {changed} pixels changed between frames");
    }

    [Fact]
    public void Looks_differ_and_a_silent_clip_has_no_audio()
    {
        var thumbnails = Enumerable.Range(0, PerformerLook.Presets.Count)
            .Select(look => File.ReadAllBytes(PerformerGenerator.Write(Small(PerformerMotion.Talking, look, audio: false), _folder.Path, $"look{look}").ThumbnailPath))
            .ToArray();

        Assert.True(PerformerLook.Presets.Count >= 4);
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
        Assert.Throws<ArgumentException>(() => PerformerGenerator.Write(Small(PerformerMotion.Waving), _folder.Path, baseName));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Creates_the_folder_and_leaves_no_partial_files()
    {
        var folder = Path.Combine(_folder.Path, "new", "folder");
        PerformerGenerator.Write(Small(PerformerMotion.Waving), folder, "clip");

        Assert.Equal(["clip.avi", "clip.jpg", "clip.json"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData(0, 256, 15)]
    [InlineData(6, 8, 15)]
    [InlineData(6, 256, 0)]
    public void Unusable_specs_are_refused(double seconds, int size, double fps) =>
        Assert.Throws<ArgumentException>(() => PerformerGenerator.Write(
            new PerformerSpec { DurationSeconds = seconds, FrameSize = size, FrameRate = fps }, _folder.Path, "clip"));

    [Fact]
    public void The_default_spec_is_a_six_second_256_pixel_clip_at_15_fps_with_sound()
    {
        var spec = new PerformerSpec();
        Assert.Equal((6.0, 256, 15.0, true, 90), (spec.DurationSeconds, spec.FrameSize, spec.FrameRate, spec.WithAudio, spec.FrameCount));
    }
}
