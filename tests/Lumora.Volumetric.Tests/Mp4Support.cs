using Lumora.Volumetric.Mp4;

namespace Lumora.Volumetric.Tests;

/// <summary>Skips a test of format 2 where this machine cannot write or decode it, saying which part is missing.</summary>
public static class Mp4Support
{
    public static void Require()
    {
        Skip.If(FfmpegTool.MissingReason is not null, $"Writing MP4 clips: {FfmpegTool.MissingReason}");
        Skip.If(Mp4ClipReader.UnsupportedReason is not null, $"Decoding MP4 clips: {Mp4ClipReader.UnsupportedReason}");
    }
}
