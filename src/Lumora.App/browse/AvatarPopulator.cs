using Lumora.Platform.Engine;
using Lumora.Platform.Json;
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using LumoraAPIs;

/// <summary>
/// Fills the avatar list (all avatars, the user's favourites or the user's own avatars) with one tile per avatar,
/// filtered by visibility and ownership, and keeps the selected avatar. Answers are received only while enabled;
/// a list is emptied only when its toggle turns on, answers only append. An answer that leaves the list empty
/// says so in the list's hint.
/// </summary>
public sealed class AvatarPopulator : Component, IAvatarCatalogue
{
    public const string PublicAccess = "Public";
    public const string NoAvatarsText = "No avatars to show yet.";
    public const string NoFavouritesText = "No favourites yet. Tap the heart on an avatar to keep it here.";
    public const string NoOwnAvatarsText = "You have no avatars yet. The avatars you publish appear here.";

    private static readonly WorldSlot<AvatarPopulator> _instanceSlot = new();

    /// <summary>The stepping world's avatar populator; set when the component is created.</summary>
    public static ref AvatarPopulator? instance => ref _instanceSlot.Value;

    public ObjectTemplate avatarTileTemplate = null!;
    public SceneObject listContainer = null!;
    /// <summary>The main pages; touching a tile's thumbnail turns them to page 1.</summary>
    public PageView? thumbnailTouchAction;
    public VolumetricClipPlayer? clipReference;
    public SceneObject? avatarHolder;
    public AvatarDetails selectedAvatarDetails = new();
    public bool mineOnly;
    /// <summary>Shown over the list while an answer has left it empty.</summary>
    public Text? emptyListHint;

    private readonly Queue<Action> _pending = [];
    private readonly TileBuilder _builder;
    private string _emptyListText = NoAvatarsText;

    /// <summary>Whether the list's tiles are still being built, a few each frame.</summary>
    public bool IsBuildingTiles => _builder.IsBuilding;

    public AvatarPopulator() => _builder = new TileBuilder(this, _pending);

    AvatarDetails IAvatarCatalogue.selectedAvatarDetails => selectedAvatarDetails;

    private ApiWrapers Api => ApiWrapers.Of(World);

    private bool DebugBuild => World.Services.Get<HostSettings>().DebugBuild;

    public void _GetAllAvatars(bool state)
    {
        mineOnly = false;
        if (state)
        {
            Empty(NoAvatarsText);
            Api.Send_ListAllAvatar("");
        }
    }

    public void _GetFavAvatars(bool state)
    {
        mineOnly = false;
        if (state)
        {
            Empty(NoFavouritesText);
            Api.Send_ListFavAvatar(CurrentUser.Record._id);
        }
    }

    public void _GetMyAvatars(bool state)
    {
        mineOnly = true;
        if (state)
        {
            Empty(NoOwnAvatarsText);
            Api.Send_ListAllAvatar("");
        }
    }

    /// <summary>
    /// Filters the answer now and builds its tiles in order: as many as fit in a few milliseconds at once, the rest
    /// over the next frames, so that a long list never stalls a frame. Emptying the list drops tiles not yet built.
    /// </summary>
    public void onListAllAvatarResponse(AvatarCollection data)
    {
        var user = CurrentUser.Record;
        foreach (var avatar in data.avatarList)
        {
            var own = avatar.publisher._id == user._id;
            var isPublic = avatar.accessType == PublicAccess;
            if ((mineOnly && !own) || (!DebugBuild && !isPublic && !own))
            {
                continue;
            }
            _pending.Enqueue(() => AddTile(avatar, own, isPublic, user));
        }
        _builder.BuildNow();
        ShowEmptyListHint(_pending.Count == 0 && !listContainer.Children.Any(c => !c.IsDestroyed));
    }

    public void onListFavAvatarResponse(AvatarCollection data)
    {
        Log.Info(FieldJson.Write(data));
        onListAllAvatarResponse(data);
    }

    public void onListAllAvatarFailed(string error)
    {
    }

    public void onListFavAvatarFailed(string error)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override IEnumerable<Subscription> WhileEnabled() =>
    [
        Subscription.To(() => ref Api.onListAllAvatarResponse, onListAllAvatarResponse),
        Subscription.To(() => ref Api.onListAllAvatarFailed, onListAllAvatarFailed),
        Subscription.To(() => ref Api.onListFavAvatarResponse, onListFavAvatarResponse),
        Subscription.To(() => ref Api.onListFavAvatarFailed, onListFavAvatarFailed),
    ];

    protected override void OnEnable()
    {
        base.OnEnable();
        _builder.BuildNow();
    }

    private void Empty(string emptyListText)
    {
        _pending.Clear();
        ListContainer.Empty(listContainer);
        _emptyListText = emptyListText;
        ShowEmptyListHint(false);
    }

    private void ShowEmptyListHint(bool shown)
    {
        if (emptyListHint is null)
        {
            return;
        }
        if (shown)
        {
            emptyListHint.Content = _emptyListText;
        }
        emptyListHint.SceneObject.SetActive(shown);
    }

    private void AddTile(AvatarDetails avatar, bool own, bool isPublic, UserDetails user)
    {
        var tile = ListContainer.Add<AvatarTile>(avatarTileTemplate, listContainer);
        tile.avatarThumbnailUrl = avatar.thumbnailURL;
        tile.avatarMetaDataUrl = avatar.metaDataURL;
        tile.avatarVideoUrl = avatar.avatarClipURL;
        tile.avatarDetails = avatar;
        tile.SetTitle(avatar.avatarTitle);
        var shownName = avatar.publisher.publisherName.Length > 0 ? avatar.publisher.publisherName : avatar.publisher.fullName;
        tile.SetPublisherName(shownName);
        TrackPublishers_TEMP.m_publishersWithAvatar.Add(shownName);
        tile.visibleToPublic = isPublic;
        tile.ShowPrivateMark(DebugBuild && !isPublic);
        tile.SetFavouriteWithoutNotify(user.favourite_avatars.Contains(avatar._id));
        tile._SetViewMode(own);
        tile.SetIsVisibleToPublic(isPublic);
        tile.LoadThumbnail();
        tile.AddThumbnailTouchAction(() => thumbnailTouchAction?.ChangePage(1));
    }
}
