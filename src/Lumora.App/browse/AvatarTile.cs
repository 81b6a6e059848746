using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;
using LumoraAPIs;

/// <summary>
/// One avatar of the list: thumbnail, title and publisher name. Touching the thumbnail opens the avatar. The user's
/// own avatars show the publisher controls (visibility, edit), all others the viewer controls (favourite, share,
/// publisher card). The controls are those of the tile's card, which exists only while the tile is near the list's
/// view (<see cref="ListVirtualizer"/>); the tile keeps what the card shows and fills each new card with it.
/// </summary>
public sealed class AvatarTile : Component, IListTile
{
    public string metadata_savepath = MetaDataDownloader.DefaultFolder;
    public Image avatarThumbnailImage = null!;
    public Button avatarThumbnailButton = null!;
    public Toggle addToFav = null!;
    public Image eyeImage = null!;
    public Text publicButtonTxt = null!;
    public Image publicButtonImg = null!;
    public Text avatarName = null!;
    public Text publisherName = null!;
    public Sprite? closedEyeSprite;
    public Sprite? openEyeSprite;
    public Sprite? LiveSprite;
    public Sprite? privateSprite;
    public SceneObject publisherElements = null!;
    public SceneObject viewerElements = null!;
    public SceneObject privateMark = null!;
    public string avatarThumbnailUrl = "";
    public string avatarMetaDataUrl = "";
    public string avatarVideoUrl = "";
    public AvatarDetails avatarDetails = new();
    public Texture? ThumbnailTexture;
    public bool visibleToPublic;
    /// <summary>Builds the card under the tile's object and sets the tile's controls to the card's.</summary>
    public ObjectTemplate cardTemplate = null!;

    private readonly List<Action> _touchActions = [];
    private SceneObject? _card;
    private Routine? _thumbnailLoad;
    private bool _thumbnailAsked;
    private string _title = "";
    private string _publisherName = "";
    private bool _favourite;
    private bool _privateMarked;
    private bool _isMine;

    public bool IsShown => _card is not null;

    /// <summary>The avatar's title as the tile shows it.</summary>
    public string Title => _title;

    private ApiWrapers Api => ApiWrapers.Of(World);

    /// <summary>Opens the avatar: clip download, selection, call to action, side-bar toggles, centring, analytics.</summary>
    public void _SetDownloaderUrl()
    {
        if (CustomFastDownloader.instance is { } downloader)
        {
            downloader.CancelDownload();
            downloader.downloadUrl = avatarVideoUrl;
            downloader._Initialize();
        }
        AvatarPopulator.instance?.selectedAvatarDetails = avatarDetails;
        if (CallToActionManager.instance is { } callToAction)
        {
            callToAction.avatarDetails = avatarDetails;
            callToAction.ctaText.Content = avatarDetails.callToActionText;
        }
        var user = CurrentUser.Record;
        var favourite = user.favourite_avatars.Contains(avatarDetails._id);
        Log.Info(new string('-', 43));
        foreach (var channel in user.followed_Channels)
        {
            Log.Info(channel);
        }
        Log.Info(avatarDetails.channelID);
        Log.Info(new string('-', 43));
        var followed = user.followed_Channels.Contains(avatarDetails.channelID);
        if (SideBar.instance is { } sideBar)
        {
            sideBar.favToggle.SetIsOnWithoutNotify(favourite);
            sideBar.followToggle.SetIsOnWithoutNotify(followed);
        }
        if (!Centre())
        {
            return;
        }
        AnalyticsManager.instance?.AvatarViewedEvent(avatarDetails._id, avatarDetails.avatarTitle, user._id, user.fullName,
            AnalyticsValues.Now(World), throughDeepLink: false);
    }

    public void _DownloadMetaData() =>
        StartRoutine(MetaDataDownloader.Run(World, avatarMetaDataUrl, metadata_savepath, AvatarPopulator.instance?.clipReference, refreshClip: true));

    public void CenterAvatar() => Centre();

    /// <summary>Loads the thumbnail into the card, now if it is shown, else when it is.</summary>
    public void LoadThumbnail()
    {
        _thumbnailAsked = true;
        if (IsShown)
        {
            StopRoutine(_thumbnailLoad);
            _thumbnailLoad = StartRoutine(RemoteImage.Load(World, avatarThumbnailUrl, avatarThumbnailImage, t => ThumbnailTexture = t, DrawnEdge()));
        }
    }

    /// <summary>The tile's longer side on the screen in pixels, which its picture does not pass; 0 before it is laid out.</summary>
    private int DrawnEdge()
    {
        var rect = SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        return (int)MathF.Ceiling(MathF.Max(rect.Width, rect.Height));
    }

    public void AddThumbnailTouchAction(Action action)
    {
        _touchActions.Add(action);
        if (IsShown)
        {
            avatarThumbnailButton.OnClick.AddListener(action);
        }
    }

    public void _SetViewMode(bool isMyOwn)
    {
        _isMine = isMyOwn;
        ShowState();
    }

    public void SetIsVisibleToPublic(bool state)
    {
        visibleToPublic = state;
        ShowState();
    }

    /// <summary>Sets the title label.</summary>
    public void SetTitle(string title)
    {
        _title = title;
        ShowState();
    }

    /// <summary>Sets the publisher name label.</summary>
    public void SetPublisherName(string name)
    {
        _publisherName = name;
        ShowState();
    }

    /// <summary>Sets the favourite toggle without running its change handlers.</summary>
    public void SetFavouriteWithoutNotify(bool favourite)
    {
        _favourite = favourite;
        ShowState();
    }

    /// <summary>Shows or hides the private mark.</summary>
    public void ShowPrivateMark(bool shown)
    {
        _privateMarked = shown;
        ShowState();
    }

    public void Show()
    {
        if (IsShown)
        {
            return;
        }
        _card = cardTemplate.Instantiate(SceneObject);
        ShowState();
        foreach (var action in _touchActions)
        {
            avatarThumbnailButton.OnClick.AddListener(action);
        }
        if (_thumbnailAsked)
        {
            LoadThumbnail();
        }
    }

    /// <summary>Shows what the tile keeps on its card, when it has one.</summary>
    private void ShowState()
    {
        if (!IsShown)
        {
            return;
        }
        avatarName.Content = _title;
        publisherName.Content = _publisherName;
        addToFav.SetIsOnWithoutNotify(_favourite);
        privateMark.SetActive(_privateMarked);
        publisherElements.SetActive(_isMine);
        viewerElements.SetActive(!_isMine);
        eyeImage.Sprite = visibleToPublic ? openEyeSprite : closedEyeSprite;
        publicButtonImg.Sprite = visibleToPublic ? LiveSprite : privateSprite;
        publicButtonTxt.Content = visibleToPublic ? "Live" : "Private";
    }

    /// <summary>Removes the card; the thumbnail is let go too and comes again (from the image cache, or downloaded) when the card does.</summary>
    public void Hide()
    {
        if (_card is not { } card)
        {
            return;
        }
        StopRoutine(_thumbnailLoad);
        _thumbnailLoad = null;
        ThumbnailTexture = null;
        // The tile's control fields still name the destroyed card's controls: its picture must not stay with them.
        avatarThumbnailImage.Sprite = null;
        _card = null;
        card.Destroy();
    }

    public void _MakeVisibleToggle()
    {
        SetIsVisibleToPublic(!visibleToPublic);
        Api.Send_ChangeAvatarAccessType(avatarDetails._id, visibleToPublic ? AvatarPopulator.PublicAccess : "Private", CurrentUser.Record._id);
    }

    public void _AddToFavourits(bool state)
    {
        _favourite = state;
        Api.Send_AddAvatarToFavourites(avatarDetails._id, CurrentUser.Record._id, state);
    }

    public void OnAvatarAddToFavouritesResponse(UserDetails data) => CurrentUser.Replace(data);

    public void OnAvatarAddToFavouritesFailed(string error)
    {
    }

    public void _ShareAvatar() => AvatarSharing.Share(World, avatarDetails);

    public void _PublisherNameClicked()
    {
        var publisher = avatarDetails.publisher;
        Log.Info(publisher.logo);
        var name = publisher.publisherName.Length > 0 ? publisher.publisherName : publisher.fullName;
        var address = publisher.city + publisher.state + publisher.country;
        PublisherCardPopUp.instance?.ShowCard(name, address, publisher.email, publisher.description, publisher.logo);
    }

    public void EditAvatar()
    {
        if (AvatarUpdater._instatnce is not { } editor)
        {
            return;
        }
        editor.OpenEditScreen();
        if (IsShown)
        {
            editor.m_avatarThumbnailImage.Sprite = avatarThumbnailImage.Sprite;
            editor.m_avatarThumbnailImage.Color = avatarThumbnailImage.Color;
        }
        editor.m_avatarNameInputField.Text = _title;
        editor.m_avatarTile = this;
    }

    protected override IEnumerable<Subscription> WhileEnabled() =>
    [
        Subscription.To(() => ref Api.onAvatarAddToFavouritesResponse, OnAvatarAddToFavouritesResponse),
        Subscription.To(() => ref Api.onAvatarAddToFavouritesFailed, OnAvatarAddToFavouritesFailed),
    ];

    private bool Centre() => AvatarCentring.Centre(avatarDetails);
}
