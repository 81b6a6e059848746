using Lumora.Platform.Engine;
using Lumora.Platform.Services;

namespace LumoraAPIs;

/// <summary>The backend's base URL and the paths of its endpoints.</summary>
public static class ApiPath
{
    /// <summary>Scheme and host of the backend of <paramref name="world"/>, no trailing slash (its setting in force).</summary>
    public static string BASE_URL(World world) => world.Services.Get<HostSettings>().BackendBaseUrl;

    public const string USER_SIGN_UP = "/user_signUp";
    public const string UPGRADE_ROLE_TO_PUBLISHER = "/upgarde_role_to_publisher";
    public const string USER_SIGN_IN = "/user_signIn";
    public const string INVITED_USERS = "/invitedUsers";
    public const string CREATE_CHANNEL = "/create_channel";
    /// <summary>
    /// Send_ListAllAvatar appends "?" and its argument.
    /// </summary>
    public const string LIST_ALL_AVATARS = "/media/listallavatar";
    /// <summary>
    /// Has no trailing slash, unlike AVATAR_BY_ID; Send_ListFavAvatar adds "/" before the user id.
    /// </summary>
    public const string LIST_FAV_AVATARS = "/list_of_favourite_avatars";
    public const string UPDATE_USER_ACCOUNT = "/update_user_account";
    public const string RESET_PASSWORD = "/reset_password";
    public const string FOLLOW_CHANNEL = "/follow_channel";
    public const string UPDATE_AVATAR = "/media/update_avatar";

    public const string ADD_TO_FAVOURITE = "/add_to_favourite";
    public const string FETCH_CHANNEL_DETAILS = "/fetch_channel_details";
    public const string GET_USER_DETAILS = "/get_user_details";
    public const string CHANGE_ACCESS_TYPE = "/media/change_access_type";
    public const string UPLOAD_PROFILE_PICTURE = "/upload_profile_picture";
    public const string UPDATE_PUBLISHER = "/update_publisher";
    /// <summary>Ends the calling session.</summary>
    public const string LOGOUT = "/logout";
    /// <summary>Followed directly by the avatar id.</summary>
    public const string AVATAR_BY_ID = "/media/avatar/";
}
