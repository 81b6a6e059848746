using System.Text.Json.Serialization;

namespace LumoraAPIs;

/// <summary>A campaign grouping avatars; only ever nested in a channel.</summary>
public class CampaignDetails
{
    public List<AvatarDetails> avatarList = [];
    public string _id = "";
    public string campaignName = "";
    public UserDetails createdBy = new();
    /// <summary>Not filled from answers.</summary>
    [JsonIgnore]
    public DateTime createdDate;
    public int __v;
}
