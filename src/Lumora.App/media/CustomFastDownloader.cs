using System.Collections;
using System.Globalization;
using Lumora.Platform.Analytics;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using LumoraAPIs;

/// <summary>
/// The clip downloader: finds the clip of <see cref="downloadUrl"/> in the cache folder P/<see cref="savePath"/>
/// or downloads it there under a temporary ".tmpr" name renamed once complete and whole, points the AR page's video player
/// at the cached file, shows progress and declares the clip ready to play. A clip being downloaded plays while it
/// arrives: the player reads the growing file, and the clip is ready once enough has arrived to play on to its end at
/// 1.0x; while playback waits for the file the progress display shows it buffering. Of a clip that comes in renditions
/// (named by the metadata of the volumetric clip on the video player's object), the rendition follows the link's rate
/// (see the partial class beside this one). A transfer that fails for good says so on the display and in the error
/// window, which offers another try. One transfer is current at a time; notifications of a replaced or cancelled
/// transfer never finish or rename the current one.
/// </summary>
public sealed partial class CustomFastDownloader : Component
{
    public const string TemporarySuffix = ".tmpr";

    /// <summary>What the progress display and the error window say of a transfer that failed.</summary>
    public const string DownloadFailedText = "The avatar could not be downloaded";

    /// <summary>How long a transfer's rate is measured from its first byte before a rendition is chosen by it, in seconds.</summary>
    public const double RenditionMeasureSeconds = 1.0;

    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>The stepping world's clip downloader, the one created last in it.</summary>
    public static ref CustomFastDownloader? instance => ref WorldSlot<CustomFastDownloader>.Instance.Value;

    public SceneObject? callToActionButton;
    public string savePath = "Videos";
    public string downloadUrl = "";
    /// <summary>When true, <see cref="_Initialize"/> also downloads a clip found in the cache afresh.</summary>
    public bool onStart;
    public SceneObject? downloaderDisplay;
    public Slider? progressBar;
    public Text? progressText;
    public VideoPlayer? videoPlayer;
    public Text? existTxt;
    public string newFileName = "";
    public UIEvent OnDownloadComplete = new();
    public UIEvent OnVideoEndEvent = new();
    public float progress;
    public bool downloading;
    public bool finished;
    public bool ReadyToPlay;
    public FileTransfer? client;
    public bool cancelled;

    private Routine? _delayedFinish;
    private bool _streamedLogged;
    private bool _failed;

    /// <summary>P, the app's persistent data folder.</summary>
    private string DataFolder => Files.DataFolder;

    private IAppFiles Files => World.Services.Get<IAppFiles>();

    private string ClipPath => Path.Combine(DataFolder, savePath, newFileName);

    public void _Initialize()
    {
        _renditionChosen = false;
        _streamedLogged = false;
        _largerFetched = false;
        Open();
    }

    private void Open()
    {
        finished = false;
        _failed = false;
        ReadyToPlay = false;
        Log.Info(DataFolder);
        if (progressBar is not null)
        {
            if (progressBar.MaxValue != 100)
            {
                progressBar.MaxValue = 100;
            }
            Log.Info("maken it");
            progressBar.Value = 0;
        }
        else
        {
            Log.Info("progressBar not exists");
        }
        newFileName = CacheFileName.FromUrl(downloadUrl);
        var folder = Path.Combine(DataFolder, savePath);
        if (!Files.DirectoryExists(folder))
        {
            Files.CreateDirectory(folder);
        }
        if (videoPlayer is not null)
        {
            videoPlayer.Url = ClipPath;
        }
        if (Files.FileExists(ClipPath))
        {
            Log.Info(ClipPath);
            videoPlayer?.ArrivingFile = null;
            SetExistText("exists !", Green);
            OnDownloadComplete.Invoke();
            ReadyToPlay = true;
            // A transfer still reporting (cancelled or failed) says nothing about this clip: fetch it afresh.
            if (onStart)
            {
                DownloadFile();
            }
        }
        else
        {
            // The transfer just started is the fresh one onStart asks for; a second would write the same file.
            SetExistText("null", Red);
            DownloadFile();
            videoPlayer?.ArrivingFile = client!.PartFile;
        }
    }

    /// <summary>Starts the transfer of <see cref="downloadUrl"/> to the temporary file; it becomes <see cref="client"/>.</summary>
    public void DownloadFile()
    {
        cancelled = false;
        // A transfer still running here was not cancelled by the caller; it must not race the new one.
        client?.Cancel();
        var transfer = World.Services.Get<IHttpService>().DownloadFile(downloadUrl, ClipPath + TemporarySuffix);
        client = transfer;
        downloading = true;
        transfer.ProgressChanged += client_DownloadProgressChanged;
        transfer.Completed += DownloadFileCompleted;
    }

    public void CancelDownload()
    {
        CancelTransfer();
        callToActionButton?.SetActive(false);
    }

    public void client_DownloadProgressChanged(FileTransfer sender)
    {
        if (sender != client || sender.TotalBytes <= 0)
        {
            return;
        }
        progress = sender.BytesReceived * 100L / sender.TotalBytes;
    }

    public void DownloadFileCompleted(FileTransfer sender)
    {
        if (sender.IsCancelRequested || sender.Result == HttpResult.Cancelled || sender != client)
        {
            Log.Info("Canceled");
            if (sender == client)
            {
                downloading = false;
                finished = true;
            }
            return;
        }
        if (sender.Result != HttpResult.Success)
        {
            Fail(sender.Error);
            return;
        }
        Log.Info("Completed");
        // A clip cut short (a server that closed early without announcing a length) or one that cannot be renamed
        // into the cache has failed like a broken transfer: no "100 %", never ready.
        if (World.Services.Get<IClipIntegrity>().FindDamage(sender.DestinationPath) is { } damage)
        {
            TryDelete(sender.DestinationPath);
            Fail($"The downloaded clip is not whole: {damage}");
            return;
        }
        try
        {
            Files.MoveFile(sender.DestinationPath, ClipPath);
            sender.PartFile.MovedTo(ClipPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Fail($"The clip could not enter the cache: {exception.Message}");
            return;
        }
        downloading = false;
        finished = true;
        if (!_streamedLogged)
        {
            _streamedLogged = true;
            LogStreamed();
        }
        _delayedFinish = StartRoutine(DelayedOnFinish(sender));
    }

    /// <summary>
    /// Raises <see cref="OnDownloadComplete"/> and makes the clip ready, unless another clip was opened meanwhile or it
    /// became ready while it arrived.
    /// </summary>
    public IEnumerator DelayedOnFinish(FileTransfer transfer)
    {
        yield return Wait.ForSeconds(0.1);
        if (transfer != client || cancelled)
        {
            yield break;
        }
        BecomeReady();
    }

    /// <summary>Fetches the clip of <see cref="downloadUrl"/> again after a failed transfer; a clip playing holds its place meanwhile.</summary>
    public void RetryDownload()
    {
        if (videoPlayer is { IsSwitchingRendition: true })
        {
            // The rendition playback was moving to: fetched again, while the player stays on the file it plays.
            _failed = false;
            FetchSwitchedRendition();
            return;
        }
        var wasReady = ReadyToPlay;
        Open();
        // Playback already under way stays ready and waits for the new transfer to catch up.
        ReadyToPlay |= wasReady;
    }

    public void OnVideoEnd(VideoPlayer vp) => OnVideoEndEvent.Invoke();

    public void LoadLevel(string name) => World.LoadScene(name);

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        Log.Info(DataFolder);
    }

    protected override IEnumerable<Subscription> WhileEnabled() =>
    [
        Subscription.Of(() => videoPlayer?.LoopPointReached += OnVideoEnd, () => videoPlayer?.LoopPointReached -= OnVideoEnd),
    ];

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelTransfer();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (downloading && CanPlayWhileArriving())
        {
            BecomeReady();
        }
        if (downloading && !ReadyToPlay && !_renditionChosen && client?.PartFile.SecondsArriving >= RenditionMeasureSeconds)
        {
            ChooseRendition();
        }
        if (ReadyToPlay)
        {
            AdaptRendition();
        }
        var buffering = videoPlayer is { IsBuffering: true };
        if (downloading && !_failed)
        {
            progressBar?.Value = progress;
            SetProgressText((buffering ? "Buffering… " : "") + progress.ToString("F0", CultureInfo.InvariantCulture) + "% to complete");
        }
        if (finished)
        {
            if (cancelled)
            {
                SetProgressText("0 %");
                finished = false;
            }
            else
            {
                SetExistText("exists !", Green);
                SetProgressText("100 %");
                progressBar?.Value = 100;
            }
        }
        downloaderDisplay?.SetActive((!ReadyToPlay || buffering) && downloadUrl.Length > 0);
    }

    /// <summary>
    /// Whether the clip can start playing now, while frames are still to come, and go on at 1.0x; its player reads
    /// the current transfer's file. Once every frame is there, the completed transfer decides.
    /// </summary>
    private bool CanPlayWhileArriving() =>
        !ReadyToPlay && !cancelled && client is { IsDone: false } transfer && videoPlayer is { } player
        && player.ArrivingFile == transfer.PartFile && player.Prepare() && player.FramesAvailable < player.FrameCount
        && player.CanPlayThrough;

    private void BecomeReady()
    {
        if (ReadyToPlay)
        {
            return;
        }
        OnDownloadComplete.Invoke();
        ReadyToPlay = true;
    }

    /// <summary>"AvatarStreamed" for the selected avatar and its publisher; a downloader run without analytics logs nothing.</summary>
    private void LogStreamed()
    {
        var avatar = World.FindComponent<IAvatarCatalogue>()?.selectedAvatarDetails ?? new AvatarDetails();
        World.Services.TryGet<IAnalytics>()?.LogEvent("AvatarStreamed",
            [
                .. AnalyticsValues.Avatar(avatar),
                AnalyticsParameter.Of("publisherId", avatar.publisher._id),
                AnalyticsParameter.Of("publisherName", avatar.publisher.fullName),
                AnalyticsParameter.Of("publisherEmail", avatar.publisher.email),
            ]);
    }

    /// <summary>
    /// The current transfer failed for good (its retries and resumes gave up): still marked downloading, but the
    /// display says so in place of the percentage or "Buffering…", and the error window offers another try (as does
    /// opening the avatar again). Nothing cached is touched. A rendition
    /// fetched only to move up to, while the one playing is whole, fails quietly: playback goes on as it is.
    /// </summary>
    private void Fail(string error)
    {
        Log.Error(error);
        if (videoPlayer is { IsSwitchingRendition: true, ArrivingFile: null or { IsComplete: true } } player)
        {
            player.CancelRenditionSwitch();
            return;
        }
        _failed = true;
        SetProgressText(DownloadFailedText);
        SetExistText("null", Red);
        if (TwoOptionWindow.instance is { } window)
        {
            window.SetWindow("Error!", $"{DownloadFailedText}: {error}", () =>
            {
                window.SetIsVisible(false);
                RetryDownload();
            }, "Retry", "Close");
            window.SetIsVisible(true);
        }
    }

    private void CancelTransfer()
    {
        cancelled = true;
        StopRoutine(_delayedFinish);
        client?.Cancel();
    }

    private void TryDelete(string path)
    {
        try
        {
            Files.DeleteFile(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} could not be removed: {exception.Message}");
        }
    }

    private void SetExistText(string text, Color color)
    {
        if (existTxt is not null)
        {
            existTxt.Content = text;
            existTxt.Color = color;
        }
    }

    private void SetProgressText(string text)
    {
        if (progressText is not null)
        {
            progressText.Content = text;
        }
    }
}
