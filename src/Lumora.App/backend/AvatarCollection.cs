namespace LumoraAPIs;

/// <summary>A list of avatars under the key "avatarList".</summary>
public class AvatarCollection
{
    public List<AvatarDetails> avatarList = [];
}
