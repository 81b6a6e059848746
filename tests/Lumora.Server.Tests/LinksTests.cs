/*
 * Requests the two HTML pages behind shared links and compares their markup as text. The deeplink
 * page may forward only to the app's own link, so one theory lists links it must accept and
 * another lists near misses it must refuse with 400. The avatar page is checked for how it encodes
 * names, title and sender, since these come from users and end up inside HTML.
 */
using System.Net;
using Lumora.Server.Tests.Support;

namespace Lumora.Server.Tests;

public sealed class LinksTests(BackendFixture fixture) : IClassFixture<BackendFixture>
{
    /// <summary>
    /// Has the form of an avatar id, 24 hexadecimal digits, but belongs to no avatar: the last test
    /// relies on it answering 404.
    /// </summary>
    private const string AvatarId = "0123456789abcdef01234567";

    /// <summary>
    /// The second row has a bare &amp; inside the link, so the page must take all that follows
    /// "url=" and not cut the value at the &amp;. The third is the first, percent-encoded.
    /// </summary>
    [Theory]
    [InlineData("app://lumora.app?" + AvatarId + "?friend@test.lumora.app")]
    [InlineData("app://lumora.app?" + AvatarId + "?a&b=c@test.lumora.app")]
    [InlineData("app%3A%2F%2Flumora.app%3F" + AvatarId + "%3Ffriend%40test.lumora.app")]
    public async Task The_deeplink_page_forwards_to_the_apps_own_link(string url)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var answer = await backend.NewPhone().GetAsync("/deeplink?url=" + url);
        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.StartsWith("text/html", answer.Header("Content-Type"));
        // Builds the expected text: decoded once, then with & written for HTML, so "?a&b=c@" is
        // expected as "?a&amp;b=c@".
        var target = Uri.UnescapeDataString(url).Replace("&", "&amp;");
        Assert.Contains($"<meta http-equiv=\"refresh\" content=\"0; url={target}\">", answer.Text);
        Assert.Contains($"href=\"{target}\"", answer.Text);
    }

    /// <summary>
    /// The rows differ from a good link in one respect each: another scheme, another host, a host
    /// that merely begins with lumora.app, lumora.app as the user name before an @, markup or an
    /// encoded line break in the sender, and no link at all.
    /// </summary>
    [Theory]
    [InlineData("https://evil.example/phish")]
    [InlineData("javascript:alert(1)")]
    [InlineData("app://other.host?" + AvatarId + "?x@y.com")]
    [InlineData("app://lumora.app.evil.example?" + AvatarId + "?x@y.com")]
    [InlineData("app://lumora.app@evil.example?" + AvatarId)]
    [InlineData("app://lumora.app?" + AvatarId + "?\"><script>alert(1)</script>")]
    [InlineData("app://lumora.app?" + AvatarId + "?x%0d%0aLocation:%20https://evil.example")]
    [InlineData("")]
    public async Task The_deeplink_page_forwards_nowhere_else(string url)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var answer = await backend.NewPhone().GetAsync("/deeplink?url=" + url);
        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        Assert.DoesNotContain("refresh", answer.Text);
        // Searches from the body tag on, so an href in the page's head does not count.
        Assert.DoesNotContain("href", answer.Text[answer.Text.IndexOf("<body>", StringComparison.Ordinal)..]);
        Assert.DoesNotContain("<script>", answer.Text);
        Assert.Equal("", answer.Header("Location"));
    }

    [Fact]
    public async Task Without_a_url_key_the_deeplink_page_forwards_nowhere()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        // The link stands under another key, which must not be taken for "url".
        var answer = await backend.NewPhone().GetAsync("/deeplink?target=app://lumora.app?x?y");
        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        Assert.DoesNotContain("refresh", answer.Text);
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_web_avatar_page_shows_the_avatar_and_a_link_into_the_app(string store)
    {
        var backend = await fixture.GetAsync(store);
        // Publisher name and title contain markup characters on purpose; the page must show them
        // as text.
        var publisher = await backend.PublisherAsync("<b>Bold</b> Publisher");
        var avatarId = await backend.AvatarAsync(publisher, title: "Tom & <Jerry>");
        var thumbnail = (await backend.NewPhone().GetAsync("/media/avatar/" + avatarId)).Success().Json.GetProperty("thumbnailURL").GetString();

        var page = await backend.NewPhone().GetAsync($"/avatar?{avatarId}?sender\"x@test.lumora.app");
        Assert.Equal(HttpStatusCode.OK, page.Status);
        Assert.Contains("<h1>Tom &amp; &lt;Jerry&gt;</h1>", page.Text);
        Assert.Contains("by &lt;b&gt;Bold&lt;/b&gt; Publisher", page.Text);
        Assert.StartsWith(backend.BaseUrl + "/content/thumbnails/", thumbnail);
        // The API gives the thumbnail as an absolute address while the page uses a relative one:
        // cutting the base address and the slash after it leaves "content/thumbnails/...".
        Assert.Contains($"<img class=\"thumbnail\" src=\"{thumbnail![(backend.BaseUrl.Length + 1)..]}\"", page.Text);
        // The quote in the sender must become &quot;, or it would end the href attribute early.
        Assert.Contains($"href=\"app://lumora.app?{avatarId}?sender&quot;x@test.lumora.app\"", page.Text);
        Assert.Contains("default-src 'none'", page.Header("Content-Security-Policy"));

        // An unknown id and one that is no id at all both answer 404.
        Assert.Equal(HttpStatusCode.NotFound, (await backend.NewPhone().GetAsync($"/avatar?{AvatarId}?x@y.com")).Status);
        Assert.Equal(HttpStatusCode.NotFound, (await backend.NewPhone().GetAsync("/avatar?<script>?x")).Status);
    }
}
