using System.Globalization;
using Lumora.Platform.Analytics;
using Lumora.Platform.Engine;
using LumoraAPIs;

namespace Lumora.App.Services;

/// <summary>The value forms of the app's analytics parameters, and the parameters several events share.</summary>
public static class AnalyticsValues
{
    /// <summary>"True" or "False": the form of "state" and "throughDeepLink".</summary>
    public static string Capitalised(bool value) => value ? "True" : "False";

    /// <summary>"true" or "false": the form of "isMine".</summary>
    public static string Lower(bool value) => value ? "true" : "false";

    /// <summary>The phone's local date and time in its general format, from the world's clock: "dateTime".</summary>
    public static string Now(World world) => world.Clock.LocalNow.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>The single "email" parameter of the account events.</summary>
    public static AnalyticsParameter Email(string email) => AnalyticsParameter.Of("email", email);

    /// <summary>"avatarId" and "avatarName" of an avatar.</summary>
    public static AnalyticsParameter[] Avatar(AvatarDetails avatar) =>
        [AnalyticsParameter.Of("avatarId", avatar._id), AnalyticsParameter.Of("avatarName", avatar.avatarTitle)];
}
