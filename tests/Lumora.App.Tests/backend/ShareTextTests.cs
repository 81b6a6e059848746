/*
 * Pins the exact text that SideBar.GetTextToShare builds from the host's settings, an avatar and
 * the user's email. Each row fixes the publisher name, the email and the configured web page, and
 * the whole text is compared, line breaks and spacing included.
 */
using Lumora.Platform.Services;
using Lumora.Testing;
using LumoraAPIs;

namespace Lumora.App.Tests.Backend;

public sealed class ShareTextTests
{
    /// <summary>
    /// The Android link is built from the backend address and the app link host in all rows. The
    /// iOS link uses the web page when one is set; with an empty page, as in the third row, it
    /// falls back to the backend address plus "/avatar". An empty publisher name simply leaves its
    /// place in the sentence blank.
    /// </summary>
    [Theory]
    [InlineData("Ann Lee", "ann@x.test", "https://web.lumora.test/avatar",
        "Hey! Check out this avatar by Ann Lee on Lumora.\n\n"
        + "View on Android: http://127.0.0.1:5000/deeplink?url=app://share.lumora.test?a1?ann@x.test\n\n"
        + "or view on iOS:  https://web.lumora.test/avatar?a1?ann@x.test")]
    [InlineData("", "ann@x.test", "https://web.lumora.test/avatar",
        "Hey! Check out this avatar by  on Lumora.\n\n"
        + "View on Android: http://127.0.0.1:5000/deeplink?url=app://share.lumora.test?a1?ann@x.test\n\n"
        + "or view on iOS:  https://web.lumora.test/avatar?a1?ann@x.test")]
    [InlineData("Ann Lee", "a?b&c=d@x.test", "",
        "Hey! Check out this avatar by Ann Lee on Lumora.\n\n"
        + "View on Android: http://127.0.0.1:5000/deeplink?url=app://share.lumora.test?a1?a?b&c=d@x.test\n\n"
        + "or view on iOS:  http://127.0.0.1:5000/avatar?a1?a?b&c=d@x.test")]
    public void The_text_names_the_publisher_and_links_both_phones_to_the_avatar(string fullName, string email, string webPage, string expected)
    {
        using var host = new HeadlessHost(
            new HostSettings { BackendBaseUrl = "http://127.0.0.1:5000" },
            new AppSettings { AppLinkHost = "share.lumora.test", WebAvatarPage = webPage });
        // Only the id and the publisher's full name are filled in, as these are what the expected
        // text draws from the avatar.
        var avatar = new AvatarDetails { _id = "a1", publisher = new UserDetails { fullName = fullName } };

        Assert.Equal(expected, SideBar.GetTextToShare(host.World, avatar, email));
    }
}
