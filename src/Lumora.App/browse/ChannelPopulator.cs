using Lumora.Platform.Engine;
using LumoraAPIs;

/// <summary>Fills the channel list with one tile per channel, built over frames as the avatars' are; answers are received only while enabled.</summary>
public sealed class ChannelPopulator : Component
{
    private static readonly WorldSlot<ChannelPopulator> _instanceSlot = new();

    /// <summary>The stepping world's channel populator; set when the component is created.</summary>
    public static ref ChannelPopulator? instance => ref _instanceSlot.Value;

    public ObjectTemplate channelTileTemplate = null!;
    public SceneObject listContainer = null!;

    private readonly Queue<Action> _pending = [];
    private readonly TileBuilder _builder;

    /// <summary>Whether the list's tiles are still being built, a few each frame.</summary>
    public bool IsBuildingTiles => _builder.IsBuilding;

    public ChannelPopulator() => _builder = new TileBuilder(this, _pending);

    private ApiWrapers Api => ApiWrapers.Of(World);

    public void _GetAllChannels(bool state)
    {
        if (state)
        {
            _pending.Clear();
            ListContainer.Empty(listContainer);
            Api.Send_ListAllChannel();
        }
    }

    public void onListAllChannelResponse(ChannelCollection data)
    {
        foreach (var channel in data.channelList)
        {
            _pending.Enqueue(() =>
            {
                var tile = ListContainer.Add<ChannelTile>(channelTileTemplate, listContainer);
                tile.channelName.Content = channel.channelName;
                tile.channelThumbnailUrl = channel.channelPicture;
                tile.LoadThumbnail();
            });
        }
        _builder.BuildNow();
    }

    public void onListAllChannelFailed(string error)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override IEnumerable<Subscription> WhileEnabled() =>
    [
        Subscription.To(() => ref Api.onListAllChannelResponse, onListAllChannelResponse),
        Subscription.To(() => ref Api.onListAllChannelFailed, onListAllChannelFailed),
    ];

    protected override void OnEnable()
    {
        base.OnEnable();
        _builder.BuildNow();
    }
}
