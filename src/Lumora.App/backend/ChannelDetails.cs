using System.Text.Json.Serialization;

namespace LumoraAPIs;

/// <summary>A channel of avatars.</summary>
public class ChannelDetails
{
    /// <summary>URL of the channel's picture, the tile's thumbnail.</summary>
    public string channelPicture = "";
    public List<UserDetails> followers = [];
    public List<CampaignDetails> campaigns = [];
    public string _id = "";
    public string channelName = "";
    public string channelDescription = "";
    public string createdBy = "";
    /// <summary>Not filled from answers.</summary>
    [JsonIgnore]
    public DateTime createdDate;
    public int __v;
}
