/*
 * Checks where the catalogue scene gets its avatars' clips: from the data folder when they are
 * there, from a background generation when one is missing, or from nowhere when no generator is
 * registered, which the scene must then report. Each test picks its case through the
 * CatalogueFixture arguments, since the fixture copies the clips and loads the scene in its
 * constructor. Two frames then run before the scene's objects are read.
 */
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Platform.UI;

namespace Lumora.App.Tests.Browse.SceneCatalogue;

public sealed class CatalogueClipTests
{
    [Fact]
    public void Clips_in_the_data_folder_are_used_as_they_are()
    {
        using var catalogue = new CatalogueFixture();
        catalogue.Host.Step(2);
        var clips = catalogue.World.FindComponent<CatalogueClipPreparer>()!;

        // Generation stays null when no clip is missing, so null here means that no run was
        // started.
        Assert.Null(clips.Generation);
        Assert.False(catalogue.Find(SceneCatalogueObjects.ProgressDisplay).ActiveSelf);
        var ava = catalogue.Catalogue("Greetings/Ava");
        Assert.EndsWith("/Catalogue/greetings-ava.avi", ava.GetComponent<VideoPlayer>()!.Url, StringComparison.Ordinal);
        Assert.NotNull(ava.GetComponent<VolumetricClipPlayer>()!.Layout);
    }

    [Fact]
    public void A_missing_clip_is_generated_in_the_background_while_the_progress_shows()
    {
        using var catalogue = new CatalogueFixture(missingClip: "Talks/Finn", generate: true);
        catalogue.Host.Step(2);
        var clips = catalogue.World.FindComponent<CatalogueClipPreparer>()!;
        var finn = catalogue.Catalogue("Talks/Finn").GetComponent<VideoPlayer>()!;
        // CopyClips left out Talks/Finn alone, so the total is 1 and the text below starts at 0 of
        // 1.
        Assert.Equal(1, clips.Generation!.Total);
        Assert.True(catalogue.Find(SceneCatalogueObjects.ProgressDisplay).ActiveSelf);
        Assert.Equal("Preparing the avatars… 0 of 1", catalogue.Find(SceneCatalogueObjects.ProgressDisplay).GetComponentInChildren<Text>()!.Content);
        Assert.Equal("", finn.Url);

        // The run takes no fixed number of frames, so the wait is on IsDone with a limit of 60
        // seconds. The further frame lets the scene hide the display and hand the new clip to the
        // player.
        catalogue.Host.StepUntilReal(() => clips.Generation.IsDone, TimeSpan.FromSeconds(60));
        catalogue.Host.Step();

        Assert.False(catalogue.Find(SceneCatalogueObjects.ProgressDisplay).ActiveSelf);
        Assert.EndsWith("/Catalogue/talks-finn.avi", finn.Url, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(catalogue.Host.DataFolder, "Catalogue", "talks-finn.json")));
    }

    [Fact]
    public void Without_a_clip_generator_the_display_says_the_clips_cannot_be_made()
    {
        // With generate left false the fixture never calls AddClipGeneration, yet a clip is
        // missing.
        using var catalogue = new CatalogueFixture(missingClip: "Talks/Finn");
        catalogue.Host.Step(2);

        Assert.Equal("The avatars' clips cannot be made on this device", catalogue.Find(SceneCatalogueObjects.ProgressDisplay).GetComponentInChildren<Text>()!.Content);
        Assert.True(catalogue.Host.LogCapture.Contains(LogKind.Error, "No clip generator is registered: the catalogue's avatars have no clips"));
    }
}
