namespace LumoraAPIs;

/// <summary>A list of users under the key "userList".</summary>
public class UserCollection
{
    public List<UserDetails> userList = [];
}
