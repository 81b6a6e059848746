/*
 * Requests the share pages and the player's files over HTTP from a running backend and checks
 * status, headers and markup, without a browser. Most tests take a SQLite backend from the class
 * fixture, add a publisher and an avatar of their own, and open the page from a new phone that is
 * not signed in. The proxy test starts its own backend, because it needs another setting at start.
 * Avatars come in two kinds: one with a clip for browsers, made by UnplayedAvatarAsync, and one
 * with only an app clip, made by AvatarAsync.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
using System.Text.RegularExpressions;
using Lumora.Server.Api;
using Lumora.Server.Tests.Support;

namespace Lumora.Server.Tests;

/// <summary>The web avatar page's markup, headers and files, as the server sends them (the browser tests play it).</summary>
public sealed partial class WebAvatarPageTests(BackendFixture fixture) : IClassFixture<BackendFixture>
{
    /// <summary>
    /// Goes after the second question mark of a share link, as in /avatar?id?sender.
    /// </summary>
    private const string Sender = "friend@test.lumora.app";

    [Fact]
    public async Task An_avatar_with_a_browser_clip_gets_the_player_reading_only_its_own_clip()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        // The name and the title hold markup characters, so the checks below show that both are
        // escaped: <b> must arrive as &lt;b&gt;.
        var publisher = await backend.PublisherAsync("Player <Publisher>");
        var id = await backend.UnplayedAvatarAsync(publisher, title: "\"Quoted\" & <b>bold</b>");

        var page = await backend.NewPhone().GetAsync($"/avatar?{id}?{Sender}");
        Assert.Equal(HttpStatusCode.OK, page.Status);
        Assert.Contains("<h1>&quot;Quoted&quot; &amp; &lt;b&gt;bold&lt;/b&gt;</h1>", page.Text);
        Assert.Contains("by Player &lt;Publisher&gt;", page.Text);
        Assert.Contains($"data-metadata=\"content/clips/{id}.json\"", page.Text);
        Assert.Contains("<script src=\"web-player/player.js\" defer></script>", page.Text);
        Assert.Contains($"href=\"app://lumora.app?{id}?{Sender}\"", page.Text);
        Assert.DoesNotContain(WebAvatarPage.AppOnlyMessage, page.Text);

        // What the player will fetch, relative to the page: the metadata, and beside it the rendition, in ranges.
        var phone = backend.NewPhone();
        // Success also fails on any "error" in the text, so the metadata must not contain that
        // word.
        var metadata = (await phone.GetAsync($"content/clips/{id}.json")).Success().Json;
        var file = metadata.GetProperty("renditions")[0].GetProperty("file").GetString();
        // Bytes 0 to 7 inclusive, half of the 16-byte video file. A server that ignored the range
        // would answer 200 instead of 206.
        var range = new HttpRequestMessage(HttpMethod.Get, $"content/clips/{file}") { Headers = { Range = new RangeHeaderValue(0, 7) } };
        using var video = await phone.RawAsync(range);
        Assert.Equal(HttpStatusCode.PartialContent, video.StatusCode);
        Assert.Equal("video/mp4", video.Content.Headers.ContentType?.MediaType);
    }

    [Fact]
    public async Task An_avatar_with_only_an_app_clip_shows_its_thumbnail_and_says_where_it_plays()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var id = await backend.AvatarAsync(await backend.PublisherAsync(), title: "Old clip");

        var page = await backend.NewPhone().GetAsync($"/avatar?{id}?{Sender}");
        Assert.Equal(HttpStatusCode.OK, page.Status);
        Assert.Contains(WebAvatarPage.AppOnlyMessage, page.Text);
        // The stored thumbnail's name is not known here, so the pattern asks only for hex digits
        // and either image type.
        Assert.Matches("<img class=\"thumbnail\" src=\"content/thumbnails/[0-9a-f]+\\.(jpg|png)\"", page.Text);
        Assert.DoesNotContain("<script", page.Text);
        Assert.DoesNotContain("id=\"player\"", page.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_private_avatar_shows_neither_its_title_nor_its_clip(bool browserClip)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var publisher = await backend.PublisherAsync();
        // Both kinds of avatar are tried, as their public pages differ: one holds the player, the
        // other a thumbnail.
        var id = browserClip
            ? await backend.UnplayedAvatarAsync(publisher, "Private", "Secret title")
            : await backend.AvatarAsync(publisher, "Private", "Secret title");

        var page = await backend.NewPhone().GetAsync($"/avatar?{id}?{Sender}");
        Assert.Equal(HttpStatusCode.Forbidden, page.Status);
        Assert.Contains(WebAvatarPage.PrivateMessage, page.Text);
        Assert.DoesNotContain("Secret title", page.Text);
        // Rules out the clip and the thumbnail at once, since both are linked under content/.
        Assert.DoesNotContain("content/", page.Text);
        Assert.DoesNotContain("<script", page.Text);
    }

    /// <summary>
    /// Avatar ids exist only once a backend runs, so the paths carry placeholders that the test
    /// fills in. The other paths cover an unknown id, markup in place of an id, and deep links with
    /// an app address and a script address.
    /// </summary>
    public static TheoryData<string> Pages => new()
    {
        "/avatar?{v2}?" + Sender,
        "/avatar?{v1}?" + Sender,
        "/avatar?{private}?" + Sender,
        "/avatar?0123456789abcdef01234567?" + Sender,
        "/avatar?<script>alert(1)</script>?x",
        "/deeplink?url=app://lumora.app?0123456789abcdef01234567?" + Sender,
        "/deeplink?url=javascript:alert(1)",
    };

    [Theory, MemberData(nameof(Pages))]
    public async Task Every_share_page_keeps_the_strict_policy_and_holds_no_inline_code(string path)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var publisher = await backend.PublisherAsync();
        // The arguments are evaluated before Replace looks for a match, so each case creates all
        // three avatars, even when its path has no placeholder.
        path = path
            .Replace("{v2}", await backend.UnplayedAvatarAsync(publisher))
            .Replace("{v1}", await backend.AvatarAsync(publisher))
            .Replace("{private}", await backend.AvatarAsync(publisher, "Private"));

        var page = await backend.NewPhone().GetAsync(path);
        // Splits the policy into directive and sources: "script-src 'self'" becomes the key
        // script-src with the one value 'self'. A missing header gives an empty dictionary, so the
        // first lookup throws, and a repeated directive makes ToDictionary throw.
        var policy = page.Header("Content-Security-Policy").Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .ToDictionary(d => d.Split(' ')[0], d => d.Split(' ').Skip(1).ToArray());
        Assert.Equal(["'none'"], policy["default-src"]);
        foreach (var directive in new[] { "script-src", "style-src", "img-src", "media-src", "connect-src" })
            Assert.Equal(["'self'"], policy[directive]);
        Assert.Equal(["'none'"], policy["frame-ancestors"]);
        Assert.Equal(["'none'"], policy["base-uri"]);
        Assert.Equal("nosniff", page.Header("X-Content-Type-Options"));

        // Assert.All passes on no matches, so pages without a script pass too; an inline script or
        // another source fails the pattern.
        Assert.All(ScriptTag().Matches(page.Text), script => Assert.Matches("^<script src=\"web-player/player\\.js\" defer></script>$", script.Value));
        Assert.DoesNotMatch(EventAttribute(), page.Text);
        Assert.DoesNotContain("<style", page.Text);
        Assert.DoesNotContain("style=", page.Text);
        Assert.DoesNotContain("javascript:", page.Text);
    }

    [Fact]
    public async Task The_player_files_are_the_committed_build_compressed_and_revalidated_by_their_tag()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var phone = backend.NewPhone();
        // Read from the source tree rather than the test output, so the served bytes are compared
        // with the build that is checked in.
        var committed = await File.ReadAllBytesAsync(Path.Combine(SourceFolder(), "src/Lumora.Server/web-player/dist/player.js"));
        using var script = await phone.RawAsync(new HttpRequestMessage(HttpMethod.Get, "/web-player/player.js"));
        Assert.Equal(HttpStatusCode.OK, script.StatusCode);
        Assert.Equal("text/javascript", script.Content.Headers.ContentType?.MediaType);
        Assert.Equal(committed, await script.Content.ReadAsByteArrayAsync());
        Assert.Equal("nosniff", string.Join("", script.Headers.GetValues("X-Content-Type-Options")));

        // The phone's handler does not decompress by itself, so the br encoding stays visible in
        // the headers and the test decodes the body.
        var compressed = new HttpRequestMessage(HttpMethod.Get, "/web-player/player.js") { Headers = { AcceptEncoding = { new("br") } } };
        using var brotli = await phone.RawAsync(compressed);
        Assert.Equal(["br"], brotli.Content.Headers.ContentEncoding);
        await using (var decoded = new BrotliStream(await brotli.Content.ReadAsStreamAsync(), CompressionMode.Decompress))
        {
            var bytes = new MemoryStream();
            await decoded.CopyToAsync(bytes);
            Assert.Equal(committed, bytes.ToArray());
        }

        // Sends back the tag of the first, uncompressed answer; an unchanged file must then give
        // 304.
        var again = new HttpRequestMessage(HttpMethod.Get, "/web-player/player.js") { Headers = { IfNoneMatch = { script.Headers.ETag! } } };
        using var unchanged = await phone.RawAsync(again);
        Assert.Equal(HttpStatusCode.NotModified, unchanged.StatusCode);

        foreach (var (path, type) in new[] { ("/web-player/page.css", "text/css"), ("/web-player/icon.svg", "image/svg+xml") })
        {
            using var file = await phone.RawAsync(new HttpRequestMessage(HttpMethod.Get, path));
            Assert.Equal(type, file.Content.Headers.ContentType?.MediaType);
        }
        // The encoded slash keeps the two dots within a longer path segment, so the client does
        // not resolve them away before sending.
        foreach (var path in new[] { "/web-player/missing.js", "/web-player/..%2Flumora-server.dll", "/web-player/%2E%2E%2Fappsettings.json" })
            Assert.Equal(HttpStatusCode.NotFound, (await phone.GetAsync(path)).Status);
    }

    [Fact]
    public async Task Behind_a_proxy_the_page_names_its_files_relative_to_itself()
    {
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite,
            extraSettings: new Dictionary<string, string?> { ["BackendBaseUrl"] = "https://share.lumora.example/lumora" });
        var id = await backend.UnplayedAvatarAsync(await backend.PublisherAsync());
        var page = await backend.NewPhone().GetAsync($"/avatar?{id}?{Sender}");

        Assert.Equal(HttpStatusCode.OK, page.Status);
        Assert.Contains($"data-metadata=\"content/clips/{id}.json\"", page.Text);
        Assert.Matches("class=\"poster\" src=\"content/thumbnails/", page.Text);
        Assert.DoesNotContain("share.lumora.example", page.Text);
        Assert.DoesNotContain(backend.BaseUrl, page.Text);
        // A link starting with a slash would resolve from the host's root and lose the proxy's
        // /lumora prefix: /content/x would miss /lumora/content/x.
        Assert.DoesNotMatch("(src|href)=\"/", page.Text);
    }

    /// <summary>
    /// Climbs from the test output folder to the nearest parent holding Lumora.sln; past the root
    /// the folder is null and it throws.
    /// </summary>
    private static string SourceFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Lumora.sln")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The tests do not run inside the source tree");
    }

    /// <summary>
    /// The lazy match ends at the first closing tag, so two scripts give two matches, and
    /// Singleline lets a script span lines.
    /// </summary>
    [GeneratedRegex("<script[^>]*>.*?</script>", RegexOptions.Singleline | RegexOptions.IgnoreCase)]
    private static partial Regex ScriptTag();

    /// <summary>
    /// Finds event handlers inside a tag, such as &lt;body onload=; the space before "on" keeps
    /// names that merely contain it from matching.
    /// </summary>
    [GeneratedRegex("<[^>]+\\son[a-z]+\\s*=", RegexOptions.IgnoreCase)]
    private static partial Regex EventAttribute();
}
