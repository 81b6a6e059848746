/*
 * Declares the handler lists through which request outcomes reach their listeners, in success and
 * failure pairs. The Send_ methods look a list up only when the outcome arrives, so a handler
 * added during a request is still called and a removed one is not. Listeners should use += and -=,
 * since plain assignment drops the others. Nothing tells a handler which of several similar
 * requests it is hearing about.
 */
namespace LumoraAPIs;

public partial class ApiWrapers
{
    public Action<UserDetails>? onRecievedUserSignUpResponse;
    /// <summary>
    /// The text can be empty when the answer's "error" key holds none.
    /// </summary>
    public Action<string>? onUserSignUpFailed;
    public Action<UserDetails>? onUpgradeRoleToPublisherResponse;
    public Action<string>? onUpgradeRoleToPublisherFailed;
    /// <summary>Also receives every profile update's answer.</summary>
    public Action<UserDetails>? onRecievedUserSignInResponse;
    /// <summary>Also receives every profile update's failure.</summary>
    public Action<string>? onUserSignInFailed;
    public Action<UserDetails>? onRecievedInvitedUserResponse;
    public Action<string>? onInvitedUserFailed;
    public Action<ChannelDetails>? onCreateChannelResponse;
    public Action<string>? onCreateChannelFailed;
    public Action<AvatarCollection>? onListAllAvatarResponse;
    public Action<string>? onListAllAvatarFailed;
    public Action<AvatarCollection>? onListFavAvatarResponse;
    public Action<string>? onListFavAvatarFailed;
    public Action<ChannelCollection>? onListAllChannelResponse;
    public Action<string>? onListAllChannelFailed;
    public Action<UserCollection>? onListAllPublisherResponse;
    public Action<string>? onListAllPublisherFailed;
    public Action<UserDetails>? onAvatarAddToFavouritesResponse;
    public Action<string>? onAvatarAddToFavouritesFailed;
    /// <summary>
    /// Carries no value because the reset answer is only tested for failure.
    /// </summary>
    public Action? onRecievedForgotPasswordResponse;
    public Action<string>? onForgotPasswordFailed;
    public Action<UserDetails>? onChannelFollowResponse;
    public Action<string>? onChannelFollowFailed;
    public Action<AvatarDetails>? onRecievedUpdateAvatarResponse;
    public Action<string>? onUpdateAvatarFailed;
}
