using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Server.Seeding;

/// <summary>
/// Makes the demo avatars' clips with the synthetic performer generator, all clips at once: in format 2 (1024 px,
/// 30 fps, with a format-1 copy at 256 px, 15 fps for players without H.264) where the system's ffmpeg is installed,
/// else in format 1 alone.
/// </summary>
public static class DemoAvatarClips
{
    public const double DurationSeconds = 6;

    public const int Mp4Size = 1024, MotionJpegSize = 256;

    public const double Mp4FrameRate = 30, MotionJpegFrameRate = 15;

    /// <summary>Why the clips are written in format 1, or null when they are written in format 2.</summary>
    public static string? MotionJpegOnlyReason => FfmpegTool.MissingReason;

    public static async Task<IReadOnlyList<ClipFiles>> GenerateAsync(IReadOnlyList<DemoAvatar> avatars, string folder, CancellationToken ct)
    {
        var mp4 = MotionJpegOnlyReason is null;
        var clips = new ClipFiles[avatars.Count];
        await Parallel.ForAsync(0, avatars.Count, ct, (i, _) =>
        {
            var options = new PerformerOptions
            {
                Look = avatars[i].Look,
                Motion = avatars[i].Motion,
                DurationSeconds = DurationSeconds,
                WithAudio = true,
                FrameSize = MotionJpegSize,
                FrameRate = MotionJpegFrameRate,
            };
            var motionJpeg = PerformerGenerator.Write(options, Path.Combine(folder, $"demo-{i}-avi"), $"demo-{i}");
            if (!mp4)
            {
                clips[i] = new ClipFiles(motionJpeg.VideoPath, motionJpeg.MetadataPath, motionJpeg.ThumbnailPath);
                return ValueTask.CompletedTask;
            }

            var clip = PerformerGenerator.Write(options with { Format = ClipFileFormat.Mp4, FrameSize = Mp4Size, FrameRate = Mp4FrameRate },
                Path.Combine(folder, $"demo-{i}-mp4"), $"demo-{i}");
            clips[i] = new ClipFiles(clip.VideoPath, clip.MetadataPath, clip.ThumbnailPath)
            {
                RenditionPaths = clip.VideoPaths,
                MotionJpegCopy = (motionJpeg.VideoPath, motionJpeg.MetadataPath),
            };
            return ValueTask.CompletedTask;
        });
        return clips;
    }
}
