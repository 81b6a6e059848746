using Lumora.Platform.Logging;
using Lumora.Platform.Media;

/// <summary>
/// The rendition fetched follows the link. Before the clip is ready, the first second of its transfer picks the
/// rendition the link carries. While it plays, the rate is measured on: when the file arriving can no longer play
/// through and the link carries only a smaller rendition, the transfer moves to that one and the player switches to
/// it at a keyframe. Once the rendition played is whole, the next larger one is fetched on the idle link, and the
/// player switches up to it at a keyframe once it arrives fast enough to play on from there (a rate that rose again).
/// Each rendition is cached under its own name only when its transfer completed whole and checked; a rendition left
/// for another leaves nothing behind. So the cache ends with every rendition fetched to its end: the smaller one a
/// slow link could carry, and the larger one once the link had the time for it.
/// </summary>
public sealed partial class CustomFastDownloader
{
    private bool _renditionChosen;
    private bool _largerFetched;

    /// <summary>The renditions the clip on the video player's object comes in; empty for a clip of one file.</summary>
    private IReadOnlyList<RenditionFile> Renditions =>
        videoPlayer?.SceneObject.GetComponent<VolumetricClipPlayer>()?.Layout?.Renditions ?? [];

    /// <summary>
    /// Once, after the first second of a transfer that could not start playing: when the clip comes in renditions and
    /// the rate measured is too low for the one being fetched, fetches the rendition the link can carry instead.
    /// </summary>
    private void ChooseRendition()
    {
        _renditionChosen = true;
        var renditions = Renditions;
        var fetched = CacheFileName.LastSegment(downloadUrl);
        if (client is not { } transfer || !renditions.Any(r => r.File == fetched))
        {
            return;
        }
        var rate = transfer.PartFile.BytesPerSecond;
        var chosen = RenditionChoice.Pick(renditions, rate);
        if (chosen.File == fetched)
        {
            return;
        }
        Log.Info($"The link carries {rate * 8 / 1e6:F2} Mbit/s: fetching the {chosen.Width} px rendition {chosen.File} instead of {fetched}");
        CancelTransfer();
        downloadUrl = RenditionUrl(chosen);
        Open();
    }

    /// <summary>
    /// Every frame once the clip is ready: a file arriving too slowly to play through is left for a smaller rendition
    /// the rate carries; a rendition played whole leaves the link idle, so the next larger one is fetched (once per
    /// opening), and the player moves up to it when it arrives fast enough to play on.
    /// </summary>
    private void AdaptRendition()
    {
        if (cancelled || videoPlayer is not { IsSwitchingRendition: false } player || Renditions is not { Count: > 0 } renditions)
        {
            return;
        }
        var fetchedFile = CacheFileName.LastSegment(downloadUrl);
        if (renditions.FirstOrDefault(r => r.File == fetchedFile) is not { } fetched)
        {
            return;
        }
        if (client is { IsDone: false } transfer)
        {
            var rate = transfer.PartFile.BytesPerSecond;
            if (transfer.PartFile.SecondsArriving >= RenditionMeasureSeconds && player.ArrivingFile == transfer.PartFile
                && !player.CanPlayThrough && RenditionChoice.Pick(renditions, rate) is { } carried && carried.Width < fetched.Width)
            {
                Log.Info($"The link carries {rate * 8 / 1e6:F2} Mbit/s, too little for {fetched.File}: playing on from the {carried.Width} px rendition {carried.File}");
                SwitchTo(carried);
            }
            return;
        }
        if (!_largerFetched && player.ArrivingFile is null or { IsComplete: true }
            && renditions.Where(r => r.Width > fetched.Width).MinBy(r => r.Width) is { } larger)
        {
            _largerFetched = true;
            Log.Info($"{fetched.File} is whole: fetching the {larger.Width} px rendition {larger.File} to play on from once it keeps up");
            SwitchTo(larger);
        }
    }

    /// <summary>Leaves the transfer of the rendition fetched now for <paramref name="rendition"/>, which the player switches to.</summary>
    private void SwitchTo(RenditionFile rendition)
    {
        client?.Cancel();
        downloadUrl = RenditionUrl(rendition);
        newFileName = CacheFileName.FromUrl(downloadUrl);
        progress = 0;
        if (Files.FileExists(ClipPath))
        {
            client = null;
            downloading = false;
            finished = true;
            videoPlayer!.SwitchRendition(ClipPath, null);
            return;
        }
        finished = false;
        FetchSwitchedRendition();
    }

    /// <summary>Starts the transfer of <see cref="ClipPath"/>, the rendition the player is to switch to from the file it plays.</summary>
    private void FetchSwitchedRendition()
    {
        DownloadFile();
        videoPlayer!.SwitchRendition(ClipPath, client!.PartFile);
    }

    private string RenditionUrl(RenditionFile rendition)
    {
        var fetched = CacheFileName.LastSegment(downloadUrl);
        return downloadUrl[..(downloadUrl.Length - fetched.Length)] + rendition.File;
    }
}
