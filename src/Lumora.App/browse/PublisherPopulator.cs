using Lumora.Platform.Engine;
using LumoraAPIs;

/// <summary>
/// Fills the publisher list with the publishers whose avatars an avatar list has shown during this run of the app;
/// answers are received only while enabled.
/// </summary>
public sealed class PublisherPopulator : Component
{
    private static readonly WorldSlot<PublisherPopulator> _instanceSlot = new();

    /// <summary>The stepping world's instance.</summary>
    public static PublisherPopulator? instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    public ObjectTemplate publisherTileTemplate = null!;
    public SceneObject listContainer = null!;

    private ApiWrapers Api => ApiWrapers.instance ??= World.FindComponent<ApiWrapers>(includeInactive: true)
        ?? throw new InvalidOperationException("The scene has no request layer");

    public void _GetAllPublishers(bool state)
    {
        if (state)
        {
            ListContainer.Empty(listContainer);
            Api.Send_ListAllPublisher();
        }
    }

    public void onListAllPublisherResponse(UserCollection data)
    {
        var withAvatars = TrackPublishers_TEMP.m_publishersWithAvatar(World);
        foreach (var user in data.userList)
        {
            if (user.role != LogInSignupManager.PublisherRole
                || !(withAvatars.Contains(user.fullName) || withAvatars.Contains(user.publisherName)))
            {
                continue;
            }
            var tile = ListContainer.Add<PublisherTile>(publisherTileTemplate, listContainer);
            tile.publisherName.Content = user.publisherName.Length > 0 ? user.publisherName : user.fullName;
            tile.m_publisherDetails = user;
            tile.publisherThumbnailUrl = user.profilePicture;
            tile.StartRoutine(tile.LoadThumbnailCorot());
        }
    }

    public void onListAllPublisherFailed(string error)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Api.onListAllPublisherResponse += onListAllPublisherResponse;
        Api.onListAllPublisherFailed += onListAllPublisherFailed;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Api.onListAllPublisherResponse -= onListAllPublisherResponse;
        Api.onListAllPublisherFailed -= onListAllPublisherFailed;
    }
}
