using Lumora.Volumetric.Synthetic;

namespace Lumora.Server.Seeding;

/// <summary>Makes the demo avatars' clips with the synthetic performer generator, all clips at once.</summary>
public static class DemoAvatarClips
{
    public const double DurationSeconds = 6;

    public static async Task<IReadOnlyList<ClipFiles>> GenerateAsync(IReadOnlyList<DemoAvatar> avatars, string folder, CancellationToken ct)
    {
        var clips = new ClipFiles[avatars.Count];
        await Parallel.ForAsync(0, avatars.Count, ct, (i, _) =>
        {
            var options = new PerformerOptions
            {
                Look = avatars[i].Look,
                Motion = avatars[i].Motion,
                DurationSeconds = DurationSeconds,
                WithAudio = true,
            };
            var clip = PerformerGenerator.Write(options, folder, $"demo-{i}");
            clips[i] = new ClipFiles(clip.VideoPath, clip.MetadataPath, clip.ThumbnailPath);
            return ValueTask.CompletedTask;
        });
        return clips;
    }
}
