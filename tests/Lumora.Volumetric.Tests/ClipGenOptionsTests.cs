/*
 * Tests the two command line parsers directly, without starting a process: ClipGenOptions for
 * generating a performer and EncodeOptions for importing a recording. Good command lines are
 * compared with a whole expected options object, so an option that changes something else fails
 * too. Bad ones must throw FormatException with a message that points to the mistake.
 */
using Lumora.ClipGen;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Volumetric.Tests;

public sealed class ClipGenOptionsTests
{
    [Fact]
    public void Every_option_reaches_the_performer_options()
    {
        // No --format is given, so the expected options below carry Mp4, the default.
        var options = ClipGenOptions.Parse(
            ["--out", "clips", "--name", "dance", "--look", "3", "--motion", "Dancing", "--seconds", "2.5", "--size", "128", "--fps", "24", "--no-audio"]);

        Assert.Equal("clips", options.OutputFolder);
        Assert.Equal("dance", options.Name);
        Assert.Equal(new PerformerOptions
        {
            Look = 3, Motion = PerformerMotion.Dancing, DurationSeconds = 2.5, FrameSize = 128, FrameRate = 24, WithAudio = false,
            Format = ClipFileFormat.Mp4,
        }, options.Performer);
    }

    [Theory]
    [InlineData("", ClipFileFormat.Mp4, 1024, 30.0)]
    [InlineData("--format avi", ClipFileFormat.MotionJpeg, 256, 15.0)]
    [InlineData("--format MP4 --fps 24", ClipFileFormat.Mp4, 1024, 24.0)]
    [InlineData("--size 64 --format avi", ClipFileFormat.MotionJpeg, 64, 15.0)]
    public void The_format_brings_its_own_size_and_rate_unless_they_are_named(string extra, ClipFileFormat format, int size, double rate)
    {
        // Removing empty entries matters for the row with no extra arguments: splitting an empty
        // string would otherwise pass one empty argument to the parser.
        var options = ClipGenOptions.Parse(["--name", "n", "--out", "o", .. extra.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);

        // In the last row --size 64 comes before --format avi and still wins over that format's
        // 256, so the defaults must not depend on argument order.
        Assert.Equal(new PerformerOptions { Format = format, FrameSize = size, FrameRate = rate }, options.Performer);
        // FormatChosen tells a format the user named from the default, even when both are Mp4.
        Assert.Equal(extra.Contains("--format", StringComparison.Ordinal), options.FormatChosen);
    }

    [Fact]
    public void Falling_back_to_format_1_takes_its_size_and_rate_but_keeps_named_ones()
    {
        // Nothing was named, so 1024 at 30 frames a second becomes 256 at 15 when the format
        // changes.
        Assert.Equal((256, 15.0), Size(ClipGenOptions.Parse(["--name", "n", "--out", "o"]).In(ClipFileFormat.MotionJpeg).Performer));
        // The named size of 96 survives the change of format, while the rate, which was not named,
        // still drops to 15.
        Assert.Equal((96, 15.0), Size(ClipGenOptions.Parse(["--name", "n", "--out", "o", "--size", "96"]).In(ClipFileFormat.MotionJpeg).Performer));

        static (int, double) Size(PerformerOptions performer) => (performer.FrameSize, performer.FrameRate);
    }

    [Theory]
    [InlineData("--in r --out o --name n --fps 12 --sound s.wav --far 3.5 --format avi", 12.0, "s.wav", 3.5f, ClipFileFormat.MotionJpeg)]
    [InlineData("--in r --out o --name n", null, null, float.PositiveInfinity, ClipFileFormat.Mp4)]
    public void Encode_options_reach_the_import(string commandLine, double? rate, string? sound, float far, ClipFileFormat format)
    {
        // The second row shows the values of omitted options: null for rate and sound, and an
        // infinite far limit, which cuts nothing off.
        var import = EncodeOptions.Parse(commandLine.Split(' '));

        Assert.Equal(new Recording.RecordingImport("r", "o", "n") { FrameRate = rate, SoundPath = sound, FarLimit = far, Format = format }, import);
    }

    [Theory]
    [InlineData("--out o --name n", "--in")]
    [InlineData("--in r --out o --name a/b", "plain file name")]
    [InlineData("--in r --out o --name n --far -1", "--far must be above 0")]
    [InlineData("--in r --out o --name n --format mov", "mp4 or avi")]
    public void Bad_encode_command_lines_are_explained(string commandLine, string expected)
    {
        // Each row has a single mistake, so the expected fragment can only come from the check
        // under test.
        var exception = Assert.Throws<FormatException>(() => EncodeOptions.Parse(commandLine.Split(' ')));
        Assert.Contains(expected, exception.Message);
    }

    [Theory]
    [InlineData("--name n", "--out")]
    [InlineData("--out o", "--name")]
    [InlineData("--out o --name n --motion jumping", "jumping")]
    [InlineData("--out o --name n --look one", "--look")]
    [InlineData("--out o --name n --size", "needs a value")]
    [InlineData("--out o --name n --seconds 0", "Duration")]
    [InlineData("--out o --name n --colour red", "unknown argument '--colour'")]
    [InlineData("--out o --name n --format webm", "--format must be mp4 or avi")]
    [InlineData("--out o --name n --size 33", "even")]
    public void Bad_command_lines_are_explained(string commandLine, string expected)
    {
        // The rows cover missing, unknown and valueless options as well as values that parse but
        // are out of range, such as a duration of 0 or the odd size 33.
        var exception = Assert.Throws<FormatException>(() => ClipGenOptions.Parse(commandLine.Split(' ')));
        Assert.Contains(expected, exception.Message);
    }
}
