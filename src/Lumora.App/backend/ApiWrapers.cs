using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Logging;

namespace LumoraAPIs;

/// <summary>
/// The one component through which screens send backend requests. Each <c>Send_</c> operation starts its own
/// routine and returns at once; the outcome reaches the handlers registered on its success or failure list
/// at the moment it arrives. Several requests may be in flight; each reports when it completes.
/// </summary>
public partial class ApiWrapers : Component
{
    private static readonly WorldSlot<ApiWrapers> _instanceSlot = new();

    /// <summary>The stepping world's request layer; set when the component is created and by <see cref="GenerateInstance"/>.</summary>
    public static ref ApiWrapers? instance => ref _instanceSlot.Value;

    public void GenerateInstance() => instance = this;

    /// <summary>The request layer of <paramref name="world"/>: <see cref="instance"/>, found in the scene and kept there when it is not set.</summary>
    public static ApiWrapers Of(World world) => instance ??= world.FindComponent<ApiWrapers>(includeInactive: true)
        ?? throw new InvalidOperationException("The scene has no request layer");

    public void Send_UserSignUp(string email, string password, string fullName, string invitedBy)
    {
        var form = new HttpForm()
            .AddField("email", email)
            .AddField("password", password)
            .AddField("fullName", fullName)
            .AddField("invitedBy", invitedBy);
        Send(() => BackendRequest.Post(World, ApiPath.USER_SIGN_UP, form), () => onRecievedUserSignUpResponse, () => onUserSignUpFailed);
    }

    /// <summary>Sends the upgrade; <paramref name="uploadPicData"/> (a JPEG logo) goes as a file part when given.</summary>
    public void Send_UpgradeRoleToPublisher(string userID, string address, string description, string publisherType,
        string publisherDisplayEmail, byte[]? uploadPicData)
    {
        var form = new HttpForm()
            .AddField("userID", userID)
            .AddField("city", address)
            .AddField("state", "")
            .AddField("country", "")
            .AddField("description", description)
            .AddField("publisherType", publisherType)
            .AddField("publisherDisplayEmail", publisherDisplayEmail);
        if (uploadPicData is not null)
        {
            form.AddFile("uploadPicture", uploadPicData);
        }
        Send(() => BackendRequest.Put(World, ApiPath.UPGRADE_ROLE_TO_PUBLISHER, form),
            () => onUpgradeRoleToPublisherResponse, () => onUpgradeRoleToPublisherFailed);
    }

    public void Send_UserSignIn(string username, string password)
    {
        var form = new HttpForm().AddField("username", username).AddField("password", password);
        Send(() => BackendRequest.Post(World, ApiPath.USER_SIGN_IN, form), () => onRecievedUserSignInResponse, () => onUserSignInFailed);
    }

    /// <summary>GETs the invited users; the two arguments are not sent.</summary>
    public void Send_InvitedUser(string username, string password) =>
        Send(() => BackendRequest.Get(World, ApiPath.INVITED_USERS), () => onRecievedInvitedUserResponse, () => onInvitedUserFailed);

    public void Send_CreateChannel(string channelName, string channelDescription, string publisherUID)
    {
        var form = new HttpForm()
            .AddField("channelName", channelName)
            .AddField("channelDescription", channelDescription)
            .AddField("publisherUID", publisherUID);
        Send(() => BackendRequest.Post(World, ApiPath.CREATE_CHANNEL, form), () => onCreateChannelResponse, () => onCreateChannelFailed);
    }

    /// <summary>GETs the avatar list; the argument follows the "?" directly (the app passes empty text).</summary>
    public void Send_ListAllAvatar(string publisherUID) =>
        Send(() => BackendRequest.Get(World, ApiPath.LIST_ALL_AVATARS + "?" + publisherUID), () => onListAllAvatarResponse, () => onListAllAvatarFailed);

    public void Send_ListFavAvatar(string userId) =>
        Send(() => BackendRequest.Get(World, ApiPath.LIST_FAV_AVATARS + "/" + userId), () => onListFavAvatarResponse, () => onListFavAvatarFailed);

    public void Send_ListAllChannel() =>
        Send(() => BackendRequest.Get(World, ApiPath.FETCH_CHANNEL_DETAILS), () => onListAllChannelResponse, () => onListAllChannelFailed,
            "channelList");

    public void Send_ListAllPublisher() =>
        Send(() => BackendRequest.Get(World, ApiPath.GET_USER_DETAILS), () => onListAllPublisherResponse, () => onListAllPublisherFailed,
            "userList");

    /// <summary>Sends a profile update; its answer and failure go to the sign-in lists.</summary>
    public void Send_UserUpdateProfile(string userID, string fullName, string password)
    {
        var form = new HttpForm().AddField("userID", userID).AddField("fullName", fullName).AddField("password", password);
        Send(() => BackendRequest.Post(World, ApiPath.UPDATE_USER_ACCOUNT, form), () => onRecievedUserSignInResponse, () => onUserSignInFailed);
    }

    public void Send_AddAvatarToFavourites(string avatarID, string userID, bool flag)
    {
        var form = new HttpForm().AddField("avatarID", avatarID).AddField("userID", userID).AddField("flag", flag);
        Send(() => BackendRequest.Post(World, ApiPath.ADD_TO_FAVOURITE, form),
            () => onAvatarAddToFavouritesResponse, () => onAvatarAddToFavouritesFailed);
    }

    /// <summary>Changes an avatar's access type; the outcome is only logged.</summary>
    public void Send_ChangeAvatarAccessType(string avatarID, string accessType, string userID)
    {
        var form = new HttpForm()
            .AddField("avatarID", avatarID)
            .AddField("accessType", accessType)
            .AddField("userID", userID)
            .AddField("country", "");
        StartRoutine(BackendRequest.Run(() => BackendRequest.Put(World, ApiPath.CHANGE_ACCESS_TYPE, form),
            () => Log.Info("Access type change Done"), _ => Log.Info("Access type change failed")));
    }

    public void Send_UpdateAvatar(string newAvatarTitle, string publisherID, string cameraDistance, string cameraTilt,
        bool cameraIsTiltedUp, string callToActionUrl, string callToActionText, string avatarID)
    {
        var form = new HttpForm()
            .AddField("publisherID", publisherID)
            .AddField("avatarTitle", newAvatarTitle)
            .AddField("cameraDistance", cameraDistance)
            .AddField("cameraTilt", cameraTilt)
            .AddField("cameraIsTiltedUp", cameraIsTiltedUp)
            .AddField("callToActionUrl", callToActionUrl)
            .AddField("callToActionText", callToActionText)
            .AddField("avatarID", avatarID);
        Send(() => BackendRequest.Put(World, ApiPath.UPDATE_AVATAR, form), () => onRecievedUpdateAvatarResponse, () => onUpdateAvatarFailed);
    }

    /// <summary>Asks for a password-reset mail; success carries nothing.</summary>
    public void Send_ForgotPassword(string users_Email)
    {
        var form = new HttpForm().AddField("email", users_Email);
        StartRoutine(BackendRequest.Run(() => BackendRequest.Post(World, ApiPath.RESET_PASSWORD, form),
            () => Callbacks.Raise(onRecievedForgotPasswordResponse), error => Callbacks.Raise(onForgotPasswordFailed, error)));
    }

    public void Send_FollowChannel(string userID, string channelID, bool isFollowing)
    {
        var form = new HttpForm().AddField("userID", userID).AddField("channelID", channelID).AddField("flag", isFollowing);
        Send(() => BackendRequest.Post(World, ApiPath.FOLLOW_CHANNEL, form), () => onChannelFollowResponse, () => onChannelFollowFailed);
    }

    /// <summary>Ends the calling session on the backend; the outcome is only logged.</summary>
    public void Send_UserLogOut() =>
        StartRoutine(BackendRequest.Run(() => BackendRequest.Post(World, ApiPath.LOGOUT, new HttpForm()),
            () => Log.Info("Log out Done"), error => Log.Warning($"Log out failed: {error}")));

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    /// <summary>Starts the routine of one request; the lists are read when the outcome arrives, not now.</summary>
    private void Send<T>(Func<HttpOperation> send, Func<Action<T>?> success, Func<Action<string>?> failure,
        string? arrayKey = null) where T : class, new() =>
        StartRoutine(BackendRequest.Run<T>(send, record => Callbacks.Raise(success(), record), error => Callbacks.Raise(failure(), error), arrayKey));
}
