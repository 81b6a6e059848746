using Lumora.Platform.Engine;
using LumoraAPIs;

/// <summary>
/// Fills the publisher list with the publishers whose avatars an avatar list has shown during this run of the app;
/// answers are received only while enabled.
/// </summary>
public sealed class PublisherPopulator : Component
{
    private static readonly WorldSlot<PublisherPopulator> _instanceSlot = new();

    /// <summary>The stepping world's publisher populator; set when the component is created.</summary>
    public static ref PublisherPopulator? instance => ref _instanceSlot.Value;

    public ObjectTemplate publisherTileTemplate = null!;
    public SceneObject listContainer = null!;

    private readonly Queue<Action> _pending = [];
    private readonly TileBuilder _builder;

    /// <summary>Whether the list's tiles are still being built, a few each frame.</summary>
    public bool IsBuildingTiles => _builder.IsBuilding;

    public PublisherPopulator() => _builder = new TileBuilder(this, _pending);

    private ApiWrapers Api => ApiWrapers.Of(World);

    public void _GetAllPublishers(bool state)
    {
        if (state)
        {
            _pending.Clear();
            ListContainer.Empty(listContainer);
            Api.Send_ListAllPublisher();
        }
    }

    public void onListAllPublisherResponse(UserCollection data)
    {
        var withAvatars = TrackPublishers_TEMP.m_publishersWithAvatar;
        foreach (var user in data.userList)
        {
            if (user.role != LogInSignupManager.PublisherRole
                || !(withAvatars.Contains(user.fullName) || withAvatars.Contains(user.publisherName)))
            {
                continue;
            }
            _pending.Enqueue(() =>
            {
                var tile = ListContainer.Add<PublisherTile>(publisherTileTemplate, listContainer);
                tile.publisherName.Content = user.publisherName.Length > 0 ? user.publisherName : user.fullName;
                tile.m_publisherDetails = user;
                tile.publisherThumbnailUrl = user.profilePicture;
                tile.StartRoutine(tile.LoadThumbnailCorot());
            });
        }
        _builder.BuildNow();
    }

    public void onListAllPublisherFailed(string error)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override IEnumerable<Subscription> WhileEnabled() =>
    [
        Subscription.To(() => ref Api.onListAllPublisherResponse, onListAllPublisherResponse),
        Subscription.To(() => ref Api.onListAllPublisherFailed, onListAllPublisherFailed),
    ];

    protected override void OnEnable()
    {
        base.OnEnable();
        _builder.BuildNow();
    }
}
