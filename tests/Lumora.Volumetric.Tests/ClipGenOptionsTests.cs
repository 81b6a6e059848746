using Lumora.ClipGen;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Volumetric.Tests;

public sealed class ClipGenOptionsTests
{
    [Fact]
    public void Every_option_reaches_the_performer_options()
    {
        var options = ClipGenOptions.Parse(
            ["--out", "clips", "--name", "dance", "--look", "3", "--motion", "Dancing", "--seconds", "2.5", "--size", "128", "--fps", "24", "--no-audio"]);

        Assert.Equal("clips", options.OutputFolder);
        Assert.Equal("dance", options.Name);
        Assert.Equal(new PerformerOptions
        {
            Look = 3, Motion = PerformerMotion.Dancing, DurationSeconds = 2.5, FrameSize = 128, FrameRate = 24, WithAudio = false,
        }, options.Performer);
    }

    [Fact]
    public void Unnamed_options_keep_the_defaults()
    {
        Assert.Equal(new PerformerOptions(), ClipGenOptions.Parse(["--name", "n", "--out", "o"]).Performer);
    }

    [Theory]
    [InlineData("--name n", "--out")]
    [InlineData("--out o", "--name")]
    [InlineData("--out o --name n --motion jumping", "jumping")]
    [InlineData("--out o --name n --look one", "--look")]
    [InlineData("--out o --name n --size", "needs a value")]
    [InlineData("--out o --name n --seconds 0", "Duration")]
    [InlineData("--out o --name n --colour red", "unknown argument '--colour'")]
    public void Bad_command_lines_are_explained(string commandLine, string expected)
    {
        var exception = Assert.Throws<FormatException>(() => ClipGenOptions.Parse(commandLine.Split(' ')));
        Assert.Contains(expected, exception.Message);
    }
}
