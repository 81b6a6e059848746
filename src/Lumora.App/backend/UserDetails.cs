namespace LumoraAPIs;

/// <summary>A user account as the backend sends it; also an avatar's publisher.</summary>
public class UserDetails
{
    /// <summary>URL of the profile picture; also the thumbnail of a publisher tile.</summary>
    public string profilePicture = "";
    public bool active;
    /// <summary>"Publisher" (exactly) marks a publisher.</summary>
    public string role = "";
    /// <summary>Ids of the channels the user follows.</summary>
    public List<string> followed_Channels = [];
    /// <summary>Ids of the avatars the user marked as favourite.</summary>
    public List<string> favourite_avatars = [];
    /// <summary>The publisher's address.</summary>
    public string city = "";
    public string state = "";
    public string country = "";
    public string description = "";
    /// <summary>"Individual" or "Company".</summary>
    public string publisherType = "";
    /// <summary>The publisher's display name; where empty, <see cref="fullName"/> is shown.</summary>
    public string publisherName = "";
    public string publisherDisplayEmail = "";
    /// <summary>URL of the publisher's logo.</summary>
    public string logo = "";
    public string _id = "";
    public string email = "";
    public string username = "";
    public string fullName = "";
    /// <summary>True after a password reset: a new password is asked for right after sign-in.</summary>
    public bool goToResetPswd;
    public string hash = "";
    public int __v;
}
