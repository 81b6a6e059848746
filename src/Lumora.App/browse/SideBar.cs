using Lumora.Platform.Engine;
using LumoraAPIs;

/// <summary>The AR page's side bar: favourite, follow, share and replay the selected avatar.</summary>
public partial class SideBar : Component
{
    /// <summary>
    /// The text shared for an avatar: its publisher, then a link for Android (through the backend's "/deeplink" page
    /// to the app's own link) and one for iOS (the web avatar page), each naming the avatar id and the sharer's e-mail.
    /// Nothing in the links is escaped. The backend and the pages are the settings of <paramref name="world"/>.
    /// </summary>
    public static string GetTextToShare(World world, AvatarDetails avatarDetails, string sharerEmail)
    {
        var settings = world.Services.Get<AppSettings>();
        var baseUrl = ApiPath.BASE_URL(world);
        var target = "?" + avatarDetails._id + "?" + sharerEmail;
        var androidLink = baseUrl + "/deeplink?url=" + "app://" + settings.AppLinkHost + target;
        var iosLink = " " + settings.EffectiveWebAvatarPage(baseUrl) + target;
        return "Hey! Check out this avatar by " + avatarDetails.publisher.fullName + " on Lumora."
            + "\n\nView on Android: " + androidLink
            + "\n\nor view on iOS: " + iosLink;
    }
}
