/*
 * Runs the server program as a child process, once for each command, and checks what it prints and
 * what it leaves on disk. The commands share one data folder below a temporary folder, so their
 * order matters: the publisher must exist before an avatar is imported for it, and the import must
 * come before the conversion. RunAsync starts the program and hands back its output, from which
 * the test takes the avatar's id and so the file names to look at.
 */
using System.Diagnostics;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Server.Tests;

/// <summary>"lumora-server convert-clips" run as the program it is, on a data folder of its own.</summary>
public sealed class ConvertClipsCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-convert-command-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Data => Path.Combine(_folder, "data");

    private string Clips => Path.Combine(Data, "content", "clips");

    /// <summary>
    /// SkippableFact is needed for Skip.If to report a skipped test; under a plain Fact its
    /// exception would count as a failure.
    /// </summary>
    [SkippableFact]
    public async Task Convert_clips_turns_a_stored_format_1_clip_into_format_2_renditions_that_decode_and_keeps_the_original()
    {
        Skip.If(FfmpegTool.MissingReason is not null, FfmpegTool.MissingReason);
        Skip.If(Mp4ClipReader.UnsupportedReason is not null, Mp4ClipReader.UnsupportedReason);
        var incoming = Path.Combine(_folder, "incoming");
        // One second at 10 frames per second gives the 10 frames expected below, and the frame
        // size of 64 is the 64 in the rendition's name and its width.
        var written = PerformerGenerator.Write(new PerformerOptions { DurationSeconds = 1, FrameRate = 10, FrameSize = 64 }, incoming, "old");
        Assert.Equal(ClipMetadata.MotionJpegFormatVersion, written.Metadata.FormatVersion);
        await RunAsync("add-publisher", "maker@lumora.test", "--password", "a-long-enough-password-9", "--publisher-name", "Maker");
        var imported = await RunAsync("import-avatar", incoming, "--publisher", "maker@lumora.test");
        // The id is the last space-separated word the import prints, so a change to that message
        // breaks this line.
        var id = imported.Trim().Split(' ')[^1];
        var original = await File.ReadAllBytesAsync(Path.Combine(Clips, id + ".avi"));

        var converted = await RunAsync("convert-clips");

        Assert.Equal("Converted 1 clip(s) to format 2; 0 could not be converted and stay in format 1.", converted.Trim());
        var metadata = ClipMetadata.Load(Path.Combine(Clips, id + ".json"));
        Assert.Equal(ClipMetadata.Mp4FormatVersion, metadata.FormatVersion);
        Assert.Equal([$"{id}.64.mp4"], metadata.Renditions!.Select(r => r.File));
        using (var reader = Mp4ClipReader.Open(Path.Combine(Clips, metadata.Renditions![0].File)))
        {
            Assert.Equal((64, 10), (reader.Width, reader.FrameCount));
            Assert.True(reader.IsWhole);
            // The buffer starts as zeros, so one non-zero byte shows that the decoder wrote into
            // it. The last frame, index 9, is the one decoded.
            var image = new byte[reader.Width * reader.Height * 2 * 4];
            reader.DecodeImage(reader.FrameCount - 1, image);
            Assert.Contains(image, b => b != 0);
        }
        Assert.Equal(original, await File.ReadAllBytesAsync(Path.Combine(Clips, id + ".avi")));
        using (var copy = ClipReader.Open(Path.Combine(Clips, id + ".avi")))
        {
            Assert.Equal(10, copy.FrameCount);
        }
        // The copy in the metadata folder still says format 1, while the one beside the clip says
        // format 2.
        Assert.Equal(ClipMetadata.MotionJpegFormatVersion, ClipMetadata.Load(Path.Combine(Data, "content", "metadata", id + ".json")).FormatVersion);
        // The avatar's record names the format-2 clip now: nothing is left to convert.
        Assert.Equal("Converted 0 clip(s) to format 2; 0 could not be converted and stay in format 1.", (await RunAsync("convert-clips")).Trim());
    }

    /// <summary>Runs lumora-server with <paramref name="args"/> on the test's data folder; returns what it printed, once it exited with 0.</summary>
    private async Task<string> RunAsync(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "lumora-server.dll"), .. args, "--data-folder", Data])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["LUMORA_SeedDemoContent"] = "false" },
        };
        using var process = Process.Start(start)!;
        // Both pipes are read from before the wait: a child that fills an unread pipe would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // After two minutes the wait is cancelled and throws, so a hanging command fails the test.
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(timeout.Token);
        Assert.True(process.ExitCode == 0, $"lumora-server {string.Join(' ', args)} exited with {process.ExitCode}: {await errors}");
        return await output;
    }
}
