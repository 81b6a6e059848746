using System.Collections;
using Lumora.Platform.Analytics;
using Lumora.Platform.Engine;
using Lumora.Platform.Json;
using Lumora.Platform.Links;
using Lumora.Platform.Logging;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using LumoraAPIs;

/// <summary>
/// Receives the links that open an avatar (the opening link, links opened while the app runs, the iOS side's and
/// the notifications'), signs in anonymously when nobody is signed in, opens the linked avatar on the AR page and
/// keeps the anonymous visitor there. One instance, kept across scene loads; a second copy removes itself.
/// </summary>
public sealed class ProcessDeepLinkMngr : Component, IDeepLinkProcessor
{
    public const string WelcomeShownKey = "deepLinkPop1";
    public const string NoLink = "[none]";
    public const int ARPage = 1;
    public const int AvatarsPage = 2;
    public const string UnavailableHeading = "Avatar not available";
    private const string PrivateAccess = "Private";

    /// <summary>The stepping world's link processor.</summary>
    public static ProcessDeepLinkMngr? Instance => WorldSlot<ProcessDeepLinkMngr>.Instance.Value;

    public bool debugDeepLink;
    public string debugDeeplinkAvatarUrl = "";
    /// <summary>The last link received; "[none]" when the app was started without one.</summary>
    public string deeplinkURL = "";
    public string metadata_savepath = MetaDataDownloader.DefaultFolder;
    /// <summary>The main pages: 1 the AR page, 2 the avatars page.</summary>
    public PageView mainPageView = null!;
    public AvatarDetails avatarDetails = new();
    public SceneObject logInSignUpScreen = null!;
    /// <summary>The sign-in pages: 0 sign in, 1 sign up.</summary>
    public PageView logInSignUpPageView = null!;
    /// <summary>The sign-in form's e-mail field; empty text means nobody has signed in.</summary>
    public InputField loginEmail = null!;
    /// <summary>Shows what the last link contained.</summary>
    public InputField? debugInp;
    /// <summary>Set when an anonymous sign-in was made for a link; never cleared.</summary>
    public bool usingDeepLink;
    public DeepLinkDetails deepLinkDetails = new();

    private IDeepLinks? _links;

    /// <summary>Whether the last processed link found nobody signed in.</summary>
    public bool isAnonymousLogin { get; set; }

    public string ANONYMOUS_EMAIL_ID => World.Services.Get<AppSettings>().AnonymousEmail;

    public string ANONYMOUS_PASSWORD => World.Services.Get<AppSettings>().AnonymousPassword;

    public void onDeepLinkActivated(string url)
    {
        deeplinkURL = url;
        DeepLinkingProcess();
    }

    public void DebugDeeplink()
    {
        deeplinkURL = debugDeeplinkAvatarUrl;
        DeepLinkingProcess();
    }

    public void DeepLinkingProcess()
    {
        if (!DeepLinkText.TryRead(deeplinkURL, out var details))
        {
            return;
        }
        deepLinkDetails = details;
        if (debugInp is not null)
        {
            debugInp.Text = "RecievedURL: " + deeplinkURL + "\n\navatarID: " + details.avatarId + "\n\nsender: " + details.sender;
        }
        if (details.avatarId.Length == 0)
        {
            return;
        }
        if (loginEmail.Text.Length == 0)
        {
            AnonymousLogin();
        }
        isAnonymousLogin = loginEmail.Text.Length == 0;
        StartRoutine(ChangePageAfter(0.1f));
        StartRoutine(GetAvatar(details.avatarId));
    }

    public void DelayedChangePage() => mainPageView.ChangePage(ARPage);

    public void AnonymousLogin()
    {
        usingDeepLink = true;
        LogInSignupManager.instance?._DebugLogin(ANONYMOUS_EMAIL_ID, ANONYMOUS_PASSWORD);
    }

    public void CenterAvatar() => AvatarCentring.Centre(avatarDetails);

    public void _OnPageChanged()
    {
        if (!CurrentUser.IsAnonymous(World) || mainPageView.CurrentPage == ARPage)
        {
            return;
        }
        var window = TwoOptionWindow.instance!;
        window.SetWindow("Please sign in", "Please sign in to view more content", OpenLoginPage, OpenSignUpPage, "Sign in", "Create an account");
        window.SetIsVisible(true);
    }

    public void OpenLoginPage()
    {
        OpenAccountPage(0);
        TwoOptionWindow.instance?.SetIsVisible(false);
    }

    public void OpenSignUpPage()
    {
        OpenAccountPage(1);
        TwoOptionWindow.instance?.SetIsVisible(false);
    }

    public void WindowOk()
    {
        OpenAccountPage(1);
        OneOptionWindow.instance?.SetIsVisible(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        WorldSlot<ProcessDeepLinkMngr>.Instance.Value = this;
        _links = World.Services.TryGet<IDeepLinks>();
        if (_links is not null)
        {
            _links.DeepLinkActivated += onDeepLinkActivated;
        }
        SceneObject.KeepAcrossSceneLoads();
    }

    /// <summary>The opening link first (the scene's fields are set by now), then the start of the main scene.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        if (_links?.OpeningUrl is { Length: > 0 } opening)
        {
            deeplinkURL = opening;
            DeepLinkingProcess();
        }
        else
        {
            deeplinkURL = NoLink;
        }
        if (debugDeepLink)
        {
            DebugDeeplink();
        }
        if (!usingDeepLink)
        {
            mainPageView.ChangePage(AvatarsPage);
        }
        var preferences = World.Services.Get<IPreferences>();
        if (preferences.GetInt(WelcomeShownKey) != 0)
        {
            return;
        }
        preferences.SetInt(WelcomeShownKey, 1);
        var window = OneOptionWindow.instance!;
        window.SetWindow("Thanks for downloading Lumora",
            "If you have received a link, click on the link to view the avatar. Otherwise, please continue.",
            () => window.SetIsVisible(false), "OK");
        window.SetIsVisible(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this && _links is not null)
        {
            _links.DeepLinkActivated -= onDeepLinkActivated;
        }
    }

    private IEnumerator ChangePageAfter(float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        DelayedChangePage();
    }

    private IEnumerator GetAvatar(string avatarId)
    {
        if (DeepLinkText.AvatarPath(avatarId) is not { } path)
        {
            Log.Info("error getting avatar");
            ShowUnavailable();
            yield break;
        }
        var request = BackendRequest.Get(World, path);
        yield return request;
        if (request.IsNetworkError)
        {
            Log.Info("error getting avatar");
            ShowUnavailable();
            yield break;
        }
        Log.Info(request.Text);
        if (request.Text.Contains("error", StringComparison.Ordinal))
        {
            Log.Info("error getting avatar B");
            ShowUnavailable();
            yield break;
        }
        Log.Info("A: " + request.Text);
        if (!FieldJson.TryRead<AvatarDetails>(request.Text, out var record, out var error))
        {
            Log.Warning("The avatar's record could not be read: " + error);
            ShowUnavailable();
            yield break;
        }
        if (record.accessType == PrivateAccess && !CurrentUser.Published(record))
        {
            Log.Info("The linked avatar is private");
            ShowUnavailable();
            yield break;
        }
        avatarDetails = record;
        OpenAvatar();
    }

    /// <summary>
    /// Says that the linked avatar cannot be shown (it does not exist, is private or could not be fetched) instead of
    /// leaving an empty AR page; a signed-in user goes back to the avatars.
    /// </summary>
    private void ShowUnavailable()
    {
        if (OneOptionWindow.instance is not { } window)
        {
            return;
        }
        window.SetWindow(UnavailableHeading, "This avatar does not exist or is private, so it cannot be shown.", () =>
        {
            window.SetIsVisible(false);
            if (!CurrentUser.IsAnonymous(World))
            {
                mainPageView.ChangePage(AvatarsPage);
            }
        }, "OK");
        window.SetIsVisible(true);
    }

    private void OpenAvatar()
    {
        if (CustomFastDownloader.instance is { } downloader)
        {
            downloader.CancelDownload();
            downloader.downloadUrl = avatarDetails.avatarClipURL;
            downloader._Initialize();
        }
        // An avatar placed and played before gives way to the linked one, which waits in its place for Play as any
        // opened avatar does: nothing else would start the new clip.
        if (AvatarPlacementController.instance is { m_isInitiallyPositioned: true, m_isPositioning: false } placement)
        {
            placement.OnRedoPlacementClick();
        }
        if (AvatarPopulator.instance is { } populator)
        {
            populator.selectedAvatarDetails = avatarDetails;
        }
        if (CallToActionManager.instance is { } callToAction)
        {
            callToAction.avatarDetails = avatarDetails;
            callToAction.ctaText.Content = avatarDetails.callToActionText;
        }
        CenterAvatar();
        // Unlike the tile the link route asked the clip for no re-read; without it a linked avatar stays unseen.
        StartRoutine(MetaDataDownloader.Run(World, avatarDetails.metaDataURL, metadata_savepath, AvatarPopulator.instance?.clipReference, refreshClip: true));
        var user = CurrentUser.Record;
        AnalyticsManager.instance?.AvatarViewedEvent(avatarDetails._id, avatarDetails.avatarTitle, user._id, user.fullName,
            AnalyticsValues.Now(World), throughDeepLink: true);
        World.Services.Get<IAnalytics>().LogEvent("DeeplinkSucess",
            [
                AnalyticsParameter.Of("avatarId", avatarDetails._id),
                AnalyticsParameter.Of("senderEmail", deepLinkDetails.sender),
                AnalyticsParameter.Of("recieverEmail", user.email),
                AnalyticsParameter.Of("isMine", AnalyticsValues.Lower(CurrentUser.Published(avatarDetails))),
            ]);
    }

    private void OpenAccountPage(int page)
    {
        mainPageView.ChangePage(ARPage);
        logInSignUpScreen.SetActive(true);
        logInSignUpPageView.ChangePage(page);
        AvatarPlacementController.instance?.ExitARView();
    }
}
