using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Server.Seeding;

/// <summary>
/// Makes the demo avatars' clips with the synthetic performer generator, all clips at once, in format 1 (quick to
/// write; <see cref="DemoClipUpgrade"/> then brings them to format 2 where ffmpeg is installed).
/// </summary>
public static class DemoAvatarClips
{
    public const double DurationSeconds = 6;

    /// <summary>Why the demo stays in format 1, or null when it is brought to format 2.</summary>
    public static string? MotionJpegOnlyReason => FfmpegTool.MissingReason;

    /// <summary>The generated performance of a demo avatar, in format 1.</summary>
    public static PerformerOptions OptionsFor(DemoAvatar avatar) => new()
    {
        Look = avatar.Look,
        Motion = avatar.Motion,
        DurationSeconds = DurationSeconds,
        WithAudio = true,
    };

    public static async Task<IReadOnlyList<ClipFiles>> GenerateAsync(IReadOnlyList<DemoAvatar> avatars, string folder, CancellationToken ct)
    {
        var clips = new ClipFiles[avatars.Count];
        await Parallel.ForAsync(0, avatars.Count, ct, (i, _) =>
        {
            var clip = PerformerGenerator.Write(OptionsFor(avatars[i]), folder, $"demo-{i}");
            clips[i] = new ClipFiles(clip.VideoPath, clip.MetadataPath, clip.ThumbnailPath);
            return ValueTask.CompletedTask;
        });
        return clips;
    }
}
