using Lumora.Platform.Analytics;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Sharing;
using LumoraAPIs;

namespace Lumora.App.Browse;

/// <summary>Sharing an avatar, from its tile or from the side bar: the share text to the share sheet, then "DeeplinkShared".</summary>
public static class AvatarSharing
{
    public static void Share(World world, AvatarDetails avatar)
    {
        var user = CurrentUser.Record;
        var text = SideBar.GetTextToShare(world, avatar, user.email);
        Log.Info(text);
        world.Services.Get<IShareSheet>().Share(text);
        world.Services.Get<IAnalytics>().LogEvent("DeeplinkShared",
            [
                .. AnalyticsValues.Avatar(avatar),
                AnalyticsParameter.Of("senderId", user._id),
                AnalyticsParameter.Of("senderName", user.fullName),
                AnalyticsParameter.Of("isMine", AnalyticsValues.Lower(CurrentUser.Published(avatar))),
            ]);
    }
}
