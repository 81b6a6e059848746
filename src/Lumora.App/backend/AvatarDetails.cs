using System.Text.Json.Serialization;

namespace LumoraAPIs;

/// <summary>One avatar: a volumetric clip with its presentation data.</summary>
public class AvatarDetails
{
    /// <summary>"Public" or "Private".</summary>
    public string accessType = "";
    public string _id = "";
    public string avatarTitle = "";
    /// <summary>Height offset of the avatar's holder, a decimal number as text.</summary>
    public string cameraHeight = "";
    /// <summary>URL of the clip's video file.</summary>
    public string avatarClipURL = "";
    /// <summary>URL of the clip's metadata file.</summary>
    public string metaDataURL = "";
    public string thumbnailURL = "";
    /// <summary>Distance offset of the holder, a decimal number as text.</summary>
    public string cameraDistance = "";
    /// <summary>Tilt angle in degrees, a decimal number as text.</summary>
    public string cameraTilt = "";
    /// <summary>True: the tilt is applied upward.</summary>
    public bool cameraIsTiltedUp;
    public UserDetails publisher = new();
    public string campaignID = "";
    /// <summary>Id of the channel the avatar belongs to.</summary>
    public string channelID = "";
    public string callToActionUrl = "";
    public string callToActionText = "";
    /// <summary>Not filled from answers.</summary>
    [JsonIgnore]
    public DateTime createdDate;
    public int __v;
}
