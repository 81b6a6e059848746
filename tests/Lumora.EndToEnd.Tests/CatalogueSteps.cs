using Lumora.Media;
using Lumora.Platform.UI;

namespace Lumora.EndToEnd.Tests;

/// <summary>What the catalogue's end-to-end tests do with a phone: sign in through the form, turn lists on, read and press tiles.</summary>
public static class CatalogueSteps
{
    /// <summary>A phone with profile and pictures folders of its own under a temporary folder, which plays clips as the desktop does.</summary>
    public static Phone NewPhone(string backendUrl)
    {
        var folder = Directory.CreateTempSubdirectory("lumora-e2e-phone-").FullName;
        var pictures = Directory.CreateDirectory(Path.Combine(folder, "pictures")).FullName;
        var phone = new Phone(backendUrl, Directory.CreateDirectory(Path.Combine(folder, "profile")).FullName, pictures);
        phone.World.Services.AddClipPlayback();
        return phone;
    }

    public static List<AvatarTile> Tiles(this Phone phone) => phone.Tiles;

    public static AvatarTile Tile(this Phone phone, string title) => phone.Tile(title);

    /// <summary>Signs in with the form, as a user types, and waits until the sign-in page has closed on that user.</summary>
    public static void SignIn(this Phone phone, string email, string password)
    {
        phone.Type(MainSceneObjects.LoginEmail, email);
        phone.Type(MainSceneObjects.LoginPassword, password);
        phone.Tap(MainSceneObjects.LoginButton);
        phone.WaitFor(() => !phone.Shown(MainSceneObjects.LogInSignupPage) && phone.Manager.currenUserData.email == email, "the sign-in");
    }

    /// <summary>
    /// On the avatars page (turned to with its tab when another page shows), taps a list toggle (switched off first
    /// when it is on, so the list is fetched again) and waits for the tiles.
    /// </summary>
    public static void ShowList(this Phone phone, string toggle, Func<bool> filled, string what)
    {
        if (phone.Get<PageView>(MainSceneObjects.MainPageView).CurrentPage != MainViewBuilder.AvatarsPage)
        {
            phone.OpenTab(MainSceneObjects.AvatarsTab);
        }
        var control = phone.Get<Toggle>(toggle);
        if (control.IsOn)
        {
            control.Group!.SetAllTogglesOff();
        }
        phone.Tap(toggle);
        phone.WaitFor(filled, what);
    }
}
