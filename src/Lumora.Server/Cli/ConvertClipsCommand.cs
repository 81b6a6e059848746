/*
 * Builds a command whose action opens the application through CliHost, creating and seeding its
 * database first, then leaves the conversion to StoredClipConverter.
 */
using System.CommandLine;
using Lumora.Server.Seeding;

namespace Lumora.Server.Cli;

/// <summary>"convert-clips": converts the stored format-1 (Motion-JPEG AVI) clips to format 2 (H.264 MP4), keeping the originals as their copy.</summary>
public static class ConvertClipsCommand
{
    public static Command Create()
    {
        var command = new Command("convert-clips", "Convert the stored format-1 clips (AVI) to format 2 (MP4), keeping the AVI for players without H.264");
        command.SetAction((parseResult, ct) => CliHost.RunAsync(() => CliHost.WithScopeAsync(parseResult, ct, async services =>
        {
            // Stops before any clip is converted; CliHost.RunAsync turns this exception into a
            // one-line message and exit code 1.
            if (Volumetric.Mp4.FfmpegTool.MissingReason is { } missing)
                throw new InvalidOperationException($"Clips cannot be converted: {missing}");
            var outcome = await services.GetRequiredService<StoredClipConverter>().ConvertAsync(ct);
            // Failed clips are only counted, so the command still exits with 0 when some stay in
            // format 1.
            Console.WriteLine($"Converted {outcome.Converted} clip(s) to format 2; {outcome.Failed} could not be converted and stay in format 1.");
        })));
        return command;
    }
}
