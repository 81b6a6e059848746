using Lumora.Platform.Engine;
using LumoraAPIs;

/// <summary>Fills the channel list with one tile per channel; answers are received only while enabled.</summary>
public sealed class ChannelPopulator : Component
{
    private static readonly WorldSlot<ChannelPopulator> _instanceSlot = new();

    /// <summary>The stepping world's instance.</summary>
    public static ChannelPopulator? instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    public ObjectTemplate channelTileTemplate = null!;
    public SceneObject listContainer = null!;

    private ApiWrapers Api => ApiWrapers.instance ??= World.FindComponent<ApiWrapers>(includeInactive: true)
        ?? throw new InvalidOperationException("The scene has no request layer");

    public void _GetAllChannels(bool state)
    {
        if (state)
        {
            ListContainer.Empty(listContainer);
            Api.Send_ListAllChannel();
        }
    }

    public void onListAllChannelResponse(ChannelCollection data)
    {
        foreach (var channel in data.channelList)
        {
            var tile = ListContainer.Add<ChannelTile>(channelTileTemplate, listContainer);
            tile.channelName.Content = channel.channelName;
            tile.channelThumbnailUrl = channel.channelPicture;
            tile.LoadThumbnail();
        }
    }

    public void onListAllChannelFailed(string error)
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
        Api.onListAllChannelResponse += onListAllChannelResponse;
        Api.onListAllChannelFailed += onListAllChannelFailed;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Api.onListAllChannelResponse -= onListAllChannelResponse;
        Api.onListAllChannelFailed -= onListAllChannelFailed;
    }
}
