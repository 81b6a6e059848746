using System.Collections;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Platform.Services;
using Lumora.Platform.UI;

namespace Lumora;

/// <summary>
/// Gives every avatar of the scene catalogue its clip. Clips live in the data folder's "Catalogue" folder; those
/// missing (the first start) are generated in the background while a progress display shows how far it got.
/// </summary>
public sealed class CatalogueClipPreparer : Component
{
    public const string c_folder = "Catalogue";

    /// <summary>One avatar's players and the clip they play.</summary>
    public sealed record AvatarClip(VideoPlayer Video, VolumetricClipPlayer Volumetric, SyntheticClip Clip);

    public readonly List<AvatarClip> m_clips = [];

    /// <summary>Shown while clips are generated.</summary>
    public SceneObject? m_progressDisplay;

    public Slider? m_progressBar;
    public Text? m_progressText;

    /// <summary>The running generation, or null when nothing is generated.</summary>
    public ClipGeneration? Generation { get; private set; }

    private string Folder => Path.Combine(World.Services.Get<IAppFiles>().DataFolder, c_folder);

    protected override void OnStart()
    {
        base.OnStart();
        var files = World.Services.Get<IAppFiles>();
        var missing = m_clips.Where(c => !files.FileExists(Path.Combine(Folder, c.Clip.MetadataFile))).Select(c => c.Clip).ToArray();
        if (missing.Length == 0)
        {
            AssignClips();
            return;
        }
        if (World.Services.TryGet<IClipGenerator>() is not { } generator)
        {
            Log.Error("No clip generator is registered: the catalogue's avatars have no clips");
            ShowProgress("The avatars' clips cannot be made on this device", 0f);
            return;
        }
        files.CreateDirectory(Folder);
        Log.Info($"Generating {missing.Length} catalogue clips into {Folder}");
        Generation = generator.Generate(missing, Folder, World.MainThread);
        StartRoutine(FollowGeneration(Generation));
    }

    private IEnumerator FollowGeneration(ClipGeneration generation)
    {
        while (!generation.IsDone)
        {
            ShowProgress($"Preparing the avatars… {generation.Written} of {generation.Total}", generation.Progress);
            yield return Wait.NextFrame;
        }
        if (generation.Error.Length > 0)
        {
            Log.Error(generation.Error);
            ShowProgress("Some avatars could not be prepared", generation.Progress);
            yield break;
        }
        m_progressDisplay?.SetActive(false);
        AssignClips();
    }

    private void ShowProgress(string text, float progress)
    {
        m_progressDisplay?.SetActive(true);
        m_progressText?.Content = text;
        m_progressBar?.Value = progress;
    }

    private void AssignClips()
    {
        foreach (var clip in m_clips)
        {
            clip.Video.Url = Path.Combine(Folder, clip.Clip.VideoFile);
            clip.Volumetric.MetadataPath = Path.Combine(Folder, clip.Clip.MetadataFile);
            clip.Volumetric.StartLoading();
        }
        Log.Info($"Catalogue clips ready: {m_clips.Count}");
    }
}
