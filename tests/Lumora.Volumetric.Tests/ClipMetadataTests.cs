/*
 * Checks how clip metadata is parsed, validated, saved and loaded, for format 1 (Motion JPEG) and
 * format 2 (MP4 with renditions and a depth encoding). Two valid JSON documents serve as the base,
 * and the error tests swap one fragment of them at a time, so a failure comes from that one
 * change. Problems in the data or its file must surface as ClipFormatException with a message that
 * says what is wrong. Tests that touch the disk use a temporary folder that Dispose removes.
 */
namespace Lumora.Volumetric.Tests;

public sealed class ClipMetadataTests : IDisposable
{
    /// <summary>
    /// The error rows replace exact fragments of this text, spaces included, so reformatting it or
    /// changing a number means updating the rows too.
    /// </summary>
    private const string Valid = """
        {
          "formatVersion": 1, "width": 256, "height": 256, "frameRate": 15, "frameCount": 90,
          "depthRange": { "near": 2.2, "far": 3.6 },
          "intrinsics": { "fx": 320, "fy": 320, "cx": 127.5, "cy": 127.5 },
          "bounds": { "min": { "x": -0.5, "y": -1.1, "z": 2.8 }, "max": { "x": 0.5, "y": 0.8, "z": 3.2 } },
          "audio": { "sampleRate": 22050, "channels": 1, "bitsPerSample": 16 }
        }
        """;

    /// <summary>
    /// Renditions are listed largest first and the first has the clip's own size, two rules that
    /// rows below break on purpose. The fragments replaced there must keep matching this text.
    /// </summary>
    private const string ValidMp4 = """
        {
          "formatVersion": 2, "width": 1024, "height": 1024, "frameRate": 30, "frameCount": 180,
          "depthRange": { "near": 2.3, "far": 3.1 },
          "intrinsics": { "fx": 1280, "fy": 1280, "cx": 511.5, "cy": 511.5 },
          "bounds": { "min": { "x": -0.5, "y": -1.1, "z": 2.8 }, "max": { "x": 0.5, "y": 0.8, "z": 3.0 } },
          "audio": { "sampleRate": 48000, "channels": 1, "bitsPerSample": 16 },
          "renditions": [
            { "file": "clip.1024.mp4", "width": 1024, "height": 1024, "bitRate": 800000 },
            { "file": "clip.512.mp4", "width": 512, "height": 512, "bitRate": 350000 }
          ],
          "depthEncoding": { "kind": "luma", "backgroundBelow": 16, "low": 32, "high": 255 }
        }
        """;

    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so no two share
    /// this folder.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Parses_every_field()
    {
        var metadata = ClipMetadata.Parse(Valid);

        Assert.Equal(256, metadata.Width);
        Assert.Equal(15, metadata.FrameRate);
        Assert.Equal(90, metadata.FrameCount);
        // Duration is not in the JSON; it follows from 90 frames at 15 a second.
        Assert.Equal(TimeSpan.FromSeconds(6), metadata.Duration);
        Assert.Equal(new DepthRange(2.2f, 3.6f), metadata.DepthRange);
        Assert.Equal(new CameraIntrinsics(320, 320, 127.5f, 127.5f), metadata.Intrinsics);
        Assert.Equal(-1.1f, metadata.Bounds.Min.Y);
        Assert.Equal(3.2f, metadata.Bounds.Max.Z);
        Assert.Equal(new ClipAudioFormat(22050, 1), metadata.Audio);
    }

    [Fact]
    public void Save_then_load_gives_the_same_metadata_and_a_silent_clip_stays_silent()
    {
        var path = _folder.File("clip.json");
        // A null Audio is how a clip without sound is described.
        var silent = ClipMetadata.Parse(Valid) with { Audio = null };

        silent.Save(path);
        var loaded = ClipMetadata.Load(path);

        Assert.Equal(silent, loaded);
        // The field has to be left out altogether, not written as null.
        Assert.DoesNotContain("audio", File.ReadAllText(path));
        // No temporary file may stay beside the saved one.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void Metadata_out_of_range_is_not_saved()
    {
        var path = _folder.File("clip.json");

        // A with expression copies the record without validating it, so the rate of 0 gets as far
        // as Save, which has to refuse it.
        var exception = Assert.Throws<ClipFormatException>(() => (ClipMetadata.Parse(Valid) with { FrameRate = 0 }).Save(path));

        Assert.Equal("Clip metadata is not valid: frame rate 0 must be positive.", exception.Message);
        // The refusal must come before anything is written, so neither the target nor a partial
        // file exists.
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Saving_again_replaces_the_earlier_file()
    {
        var path = _folder.File("clip.json");
        var first = ClipMetadata.Parse(Valid);
        first.Save(path);

        // The second save must succeed although the path already exists, and nothing of the first
        // version may remain.
        var second = first with { FrameCount = 45 };
        second.Save(path);

        Assert.Equal(second, ClipMetadata.Load(path));
    }

    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("null", "empty")]
    [InlineData("[]", "not valid JSON")]
    [InlineData("{\"formatVersion\": 1", "not valid JSON")]
    [InlineData("\"width\"", "not valid JSON")]
    public void Damaged_json_is_a_format_error(string json, string expected)
    {
        // The literal null is well-formed JSON that yields no object, hence its own message; an
        // array or a bare string is JSON too, but of the wrong shape, and is reported as not
        // valid.
        var exception = Assert.Throws<ClipFormatException>(() => ClipMetadata.Parse(json));
        Assert.Contains(expected, exception.Message);
    }

    [Theory]
    [InlineData("\"width\": 256,", "", "width")]
    [InlineData("\"frameRate\": 15", "\"frameRate\": \"fast\"", "frameRate")]
    [InlineData("\"frameRate\": 15", "\"frameRate\": 0", "frame rate")]
    [InlineData("\"formatVersion\": 1", "\"formatVersion\": 7", "format version 7")]
    [InlineData("\"frameCount\": 90", "\"frameCount\": -1", "frame count")]
    [InlineData("\"height\": 256", "\"height\": 0", "frame size")]
    [InlineData("\"far\": 3.6", "\"far\": 2.0", "depth range")]
    [InlineData("\"fx\": 320", "\"fx\": -3", "focal")]
    [InlineData("\"fy\": 320", "\"fy\": 0", "focal")]
    [InlineData("\"near\": 2.2", "\"near\": 0", "depth range")]
    [InlineData("\"far\": 3.6", "\"far\": 2.2", "depth range")]
    [InlineData("\"width\": 256", "\"width\": 16385", "frame size")]
    [InlineData("\"sampleRate\": 22050", "\"sampleRate\": 0", "audio sample rate")]
    [InlineData("\"sampleRate\": 22050", "\"sampleRate\": 384001", "audio sample rate")]
    [InlineData("\"channels\": 1", "\"channels\": 9", "channel")]
    [InlineData("\"min\": { \"x\": -0.5,", "\"min\": { \"x\": 9,", "bounds")]
    [InlineData("\"z\": 2.8", "\"w\": 2.8", "x, y and z")]
    [InlineData("\"bitsPerSample\": 16", "\"bitsPerSample\": 8", "16-bit")]
    [InlineData("\"channels\": 1", "\"channels\": 0", "channel")]
    [InlineData("\"intrinsics\"", "\"intrinsicz\"", "intrinsics")]
    [InlineData("\"depthRange\": { \"near\": 2.2, \"far\": 3.6 }", "\"depthRange\": null", "depthRange")]
    public void A_missing_or_out_of_range_field_is_named_in_the_error(string field, string replacement, string expected)
    {
        // Replace returns the text unchanged when the fragment is absent, and the valid document
        // would then parse without an error. This check shows that the row is stale, not the
        // parser.
        Assert.Contains(field, Valid);
        // Several rows sit right on a limit: far equal to near at 2.2, a width of 16385 and a
        // sample rate of 384001 are all refused. Renaming a key, as with intrinsicz, tests a
        // missing field.
        var exception = Assert.Throws<ClipFormatException>(() => ClipMetadata.Parse(Valid.Replace(field, replacement)));
        Assert.Contains(expected, exception.Message);
    }

    [Fact]
    public void Format_2_names_its_renditions_and_depth_encoding_and_survives_a_round_trip()
    {
        var metadata = ClipMetadata.Parse(ValidMp4);

        Assert.True(metadata.IsMp4);
        Assert.Equal([new ClipRendition("clip.1024.mp4", 1024, 1024, 800000), new ClipRendition("clip.512.mp4", 512, 512, 350000)], metadata.Renditions!);
        // The JSON spells out 16, 32 and 255 for the encoding, so this also pins those numbers as
        // the default encoding.
        Assert.Equal(LumaDepthEncoding.Default, metadata.DepthEncoding);
        var path = _folder.File("clip.json");
        metadata.Save(path);
        var loaded = ClipMetadata.Load(path);
        // Compared element by element, because the loaded list is a different object from the
        // saved one.
        Assert.Equal(metadata.Renditions, loaded.Renditions!);
        // Record equality does not look inside an ordinary collection, so the loaded list is put
        // into the copy first; the comparison then covers the remaining fields.
        Assert.Equal(metadata with { Renditions = loaded.Renditions }, loaded);
    }

    [Fact]
    public void A_smaller_rendition_scales_the_intrinsics_by_its_width()
    {
        var metadata = ClipMetadata.Parse(ValidMp4);

        // The lookup goes by file name and gives null for a name that is not listed, as the last
        // assertion shows.
        var small = metadata.ForRendition(metadata.RenditionIn("clip.512.mp4")!);

        Assert.Equal((512, 512), (small.Width, small.Height));
        // Focal lengths halve from 1280 to 640. The centre is measured from pixel centres, so it
        // scales with a half-pixel shift: (511.5 + 0.5) / 2 - 0.5 = 255.5, where plain halving
        // would give 255.75.
        Assert.Equal(new CameraIntrinsics(640, 640, 255.5f, 255.5f), small.Intrinsics);
        Assert.Null(metadata.RenditionIn("other.mp4"));
    }

    [Theory]
    [InlineData("\"renditions\": [", "\"renditionz\": [", "renditions")]
    [InlineData("\"file\": \"clip.512.mp4\"", "\"file\": \"../clip.512.mp4\"", "plain file name")]
    [InlineData("\"file\": \"clip.512.mp4\"", "\"file\": \"https://elsewhere/clip.mp4\"", "plain file name")]
    [InlineData("\"width\": 512, \"height\": 512", "\"width\": 2048, \"height\": 2048", "largest first")]
    [InlineData("\"width\": 512, \"height\": 512", "\"width\": 512, \"height\": 511", "even")]
    [InlineData("\"bitRate\": 350000", "\"bitRate\": 0", "bit rate")]
    [InlineData("\"file\": \"clip.1024.mp4\", \"width\": 1024", "\"file\": \"clip.1024.mp4\", \"width\": 1000", "clip's size")]
    [InlineData("\"kind\": \"luma\"", "\"kind\": \"hue\"", "kind 'hue'")]
    [InlineData("\"low\": 32", "\"low\": 8", "backgroundBelow <= low")]
    [InlineData("\"high\": 255", "\"high\": 300", "high <= 255")]
    [InlineData("\"depthEncoding\"", "\"depthEncodin\"", "depthEncoding")]
    public void A_bad_format_2_field_is_named_in_the_error(string field, string replacement, string expected)
    {
        // As for format 1, a fragment that no longer occurs would leave the document valid and the
        // row meaningless.
        Assert.Contains(field, ValidMp4);
        // File names with a folder or a web address are refused, so a rendition can only name a
        // file by itself. In the encoding, low 8 lies under backgroundBelow 16 and high 300
        // exceeds a byte.
        var exception = Assert.Throws<ClipFormatException>(() => ClipMetadata.Parse(ValidMp4.Replace(field, replacement)));
        Assert.Contains(expected, exception.Message);
    }

    [Fact]
    public void Format_1_with_format_2_fields_is_refused()
    {
        // The parsed document stays format 1; only the depth encoding is added, so the version and
        // the fields contradict each other.
        var mixed = ClipMetadata.Parse(Valid) with { DepthEncoding = LumaDepthEncoding.Default };

        // Validate is called directly here, without saving or parsing.
        Assert.Contains("format 2 only", Assert.Throws<ClipFormatException>(mixed.Validate).Message);
    }

    [Fact]
    public void Missing_and_oversized_files_are_format_errors_that_name_them()
    {
        var missing = _folder.File("none.json");
        // A missing file is reported as a format error too, so callers of Load need not handle a
        // separate exception for it.
        Assert.Contains(missing, Assert.Throws<ClipFormatException>(() => ClipMetadata.Load(missing)).Message);

        var huge = _folder.File("huge.json");
        // JSON allows trailing spaces, so the content stays valid and only the size, the limit
        // plus the length of the valid text, can be the reason for refusal.
        File.WriteAllText(huge, Valid + new string(' ', ClipMetadata.MaximumFileSize));
        Assert.Contains(huge, Assert.Throws<ClipFormatException>(() => ClipMetadata.Load(huge)).Message);
    }
}
