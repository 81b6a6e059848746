namespace LumoraAPIs;

/// <summary>A list of channels under the key "channelList".</summary>
public class ChannelCollection
{
    public List<ChannelDetails> channelList = [];
}
