using Lumora.Platform.Engine;
using LumoraAPIs;

/// <summary>The AR page's side bar: favourite, follow, share and replay the selected avatar.</summary>
public partial class SideBar : Component
{
    /// <summary>
    /// The text shared for an avatar: its publisher, then a link for Android (through the backend's "/deeplink" page
    /// to the app's own link) and one for iOS (the web avatar page), each naming the avatar id and the sharer's e-mail.
    /// Nothing in the links is escaped.
    /// </summary>
    public static string GetTextToShare(AvatarDetails avatarDetails, string sharerEmail)
    {
        var settings = World.Require().Services.Get<AppSettings>();
        var baseUrl = ApiPath.BASE_URL;
        var target = "?" + avatarDetails._id + "?" + sharerEmail;
        var androidLink = baseUrl + "/deeplink?url=" + "app://" + settings.AppLinkHost + target;
        var iosLink = " " + settings.EffectiveWebAvatarPage(baseUrl) + target;
        return "Hey! Check out this avatar by " + avatarDetails.publisher.fullName + " on Lumora."
            + "\n\nView on Android: " + androidLink
            + "\n\nor view on iOS: " + iosLink;
    }
}
