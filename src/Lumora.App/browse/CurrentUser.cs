using Lumora.Platform.Engine;
using LumoraAPIs;

namespace Lumora.App.Browse;

/// <summary>
/// The current user record as the catalogue reads and replaces it: <c>currenUserData</c> of the sign-in manager,
/// an empty record while no sign-in manager is in the scene.
/// </summary>
public static class CurrentUser
{
    public static UserDetails Record => LogInSignupManager.instance?.currenUserData ?? new UserDetails();

    /// <summary>Replaces the record whole, as every answer carrying the user does; the profile shows it at once.</summary>
    public static void Replace(UserDetails data)
    {
        if (LogInSignupManager.instance is not { } manager)
        {
            return;
        }
        manager.currenUserData = data;
        if (!manager.IsAnonymous)
        {
            ProfileInfoUpdater.instance?.UpdateUserProfileInfo(data);
        }
    }

    /// <summary>Whether the current user is the shared anonymous account of <paramref name="world"/>'s settings.</summary>
    public static bool IsAnonymous(World world) => Record.email == world.Services.Get<AppSettings>().AnonymousEmail;

    /// <summary>Whether <paramref name="avatar"/> was published by the current user.</summary>
    public static bool Published(AvatarDetails avatar) => avatar.publisher._id == Record._id;
}
