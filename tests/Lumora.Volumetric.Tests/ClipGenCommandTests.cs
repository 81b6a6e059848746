/*
 * Starts lumora-clipgen as a separate process through Run and checks what a shell user would see:
 * exit code, standard output, standard error and the files left behind. Successful runs print one
 * path a line, which the tests compare in order; a bad command line gives exit code 2 and the
 * usage on standard error. Each test writes into its own temporary folder, so a check that the
 * folder is empty proves the command wrote nothing there.
 */
using System.Diagnostics;

namespace Lumora.Volumetric.Tests;

/// <summary>Runs the built lumora-clipgen command as a process.</summary>
public sealed class ClipGenCommandTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Writes_the_three_files_and_prints_their_paths()
    {
        // Small frames and half a second keep the run short; the format is named because the
        // default is MP4.
        var (exitCode, output, _) = await Run("--out", _folder.Path, "--name", "hello", "--size", "32", "--seconds", "0.5", "--motion", "talking", "--format", "avi");

        Assert.Equal(0, exitCode);
        string[] expected = [_folder.File("hello.avi"), _folder.File("hello.json"), _folder.File("hello.jpg")];
        Assert.Equal(expected, output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        using var reader = ClipReader.Open(expected[0]);
        // The metadata and the video are written separately, so their frame counts are checked
        // against each other.
        Assert.Equal(ClipMetadata.Load(expected[1]).FrameCount, reader.FrameCount);
    }

    [SkippableFact]
    public async Task By_default_writes_format_2_renditions_and_prints_every_path()
    {
        Mp4Support.Require();

        var (exitCode, output, errors) = await Run("--out", _folder.Path, "--name", "hello", "--size", "64", "--seconds", "0.5");

        // Passing the error text as the message shows why the command failed, which the exit code
        // alone would not.
        Assert.True(exitCode == 0, errors);
        string[] expected = [_folder.File("hello.64.mp4"), _folder.File("hello.json"), _folder.File("hello.jpg")];
        Assert.Equal(expected, output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        var metadata = ClipMetadata.Load(expected[1]);
        // The rate is not on the command line: the default of 30 frames a second over 0.5 seconds
        // gives 15 frames.
        Assert.Equal((ClipMetadata.Mp4FormatVersion, 30.0, 15), (metadata.FormatVersion, metadata.FrameRate, metadata.FrameCount));
    }

    [Theory]
    [InlineData("encode", "--in")]
    [InlineData("encode --in nowhere --out OUT --name take", "cannot be read")]
    public async Task Encode_explains_what_is_missing(string commandLine, string expected)
    {
        // Attribute arguments must be constants, so OUT marks where the temporary folder's path
        // goes at run time.
        var (exitCode, _, errors) = await Run(commandLine.Replace("OUT", _folder.File("out"), StringComparison.Ordinal).Split(' '));

        Assert.NotEqual(0, exitCode);
        Assert.Contains(expected, errors);
    }

    [Fact]
    public async Task A_bad_command_line_exits_with_2_and_the_usage()
    {
        // The name is missing, which is enough to refuse the command line.
        var (exitCode, _, errors) = await Run("--out", _folder.Path);

        Assert.Equal(2, exitCode);
        Assert.Contains("usage: lumora-clipgen", errors);
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public async Task Help_prints_the_usage_and_exits_with_0(string option)
    {
        var (exitCode, output, errors) = await Run(option);

        Assert.Equal(0, exitCode);
        Assert.StartsWith("usage: lumora-clipgen", output, StringComparison.Ordinal);
        Assert.Contains("--no-audio", output);
        Assert.Contains("(default 1024; 256 in format 1)", output);
        Assert.Contains("(default waving)", output);
        // Help that was asked for belongs on standard output; the usage goes to standard error
        // only after a mistake.
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("bad/name")]
    [InlineData("..")]
    [InlineData(" ")]
    public async Task A_bad_name_exits_with_2_and_one_clear_line_before_the_usage(string name)
    {
        var (exitCode, _, errors) = await Run("--out", _folder.Path, "--name", name, "--size", "32", "--seconds", "0.2");

        Assert.Equal(2, exitCode);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The explanation comes first and quotes the name as given, so even a single space is
        // visible between the quotes.
        Assert.Equal($"lumora-clipgen: --name must be a plain file name without folders, not '{name}'", lines[0]);
        Assert.StartsWith("usage: lumora-clipgen", lines[1], StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    private static async Task<(int ExitCode, string Output, string Errors)> Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "lumora-clipgen.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. Waiting for the exit first could hang,
        // because a process blocks once a redirected pipe is full and nobody empties it.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, await output, await errors);
    }
}
