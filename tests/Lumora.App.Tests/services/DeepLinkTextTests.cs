/*
 * Checks the two text steps between a deep link and a backend request: reading the avatar id and
 * sender out of the link, and turning the id into an escaped path. Fixed cases give the exact
 * results, and random ids check that the path stays below the avatar path.
 */
using CsCheck;

namespace Lumora.App.Tests.Services;

public sealed class DeepLinkTextTests
{
    [Theory]
    [InlineData("app://lumora.app?a1?me@example.test", true, "a1", "me@example.test")]
    [InlineData("https://web.example/avatar?a1?me@example.test?extra?more", true, "a1", "me@example.test")]
    [InlineData("notif?a1?notif", true, "a1", "notif")]
    [InlineData("app://lumora.app??me@example.test", true, "", "me@example.test")]
    [InlineData("??", true, "", "")]
    [InlineData("app://lumora.app?a1", false, "", "")]
    [InlineData("[none]", false, "", "")]
    [InlineData("", false, "", "")]
    public void A_link_needs_three_pieces_the_avatar_second_and_the_sender_third(string url, bool read, string avatarId, string sender)
    {
        Assert.Equal(read, DeepLinkText.TryRead(url, out var details));
        Assert.Equal((avatarId, sender), (details.avatarId, details.sender));
    }

    /// <summary>
    /// A percent sign is escaped too, so "%2e%2e" becomes "%252e%252e" and is not taken for two
    /// dots.
    /// </summary>
    [Theory]
    [InlineData("a1", "/media/avatar/a1")]
    [InlineData("../../logout", "/media/avatar/..%2F..%2Flogout")]
    [InlineData("x?y#z", "/media/avatar/x%3Fy%23z")]
    [InlineData("%2e%2e", "/media/avatar/%252e%252e")]
    public void The_avatar_id_is_one_escaped_path_segment(string avatarId, string path) =>
        Assert.Equal(path, DeepLinkText.AvatarPath(avatarId));

    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    public void No_id_and_dot_segments_name_no_avatar(string avatarId) => Assert.Null(DeepLinkText.AvatarPath(avatarId));

    [Fact]
    public void No_avatar_id_leads_a_request_off_the_backends_avatar_path()
    {
        const string backend = "http://127.0.0.1:5000";
        var hostile = Gen.OneOf<string>("..", ".", "/", "\\", "?", "#", "%2e%2e", "%2F", "@evil.example", "//evil.example", ":", " ", "\r\n", "\0", "\uD800");
        // Three pieces are joined into one id, so combinations such as "..", "/" and ".." come up
        // as well as plain names.
        var pieces = Gen.OneOf(Gen.String, Gen.String[Gen.Char.AlphaNumeric, 0, 30], hostile);
        Gen.Select(pieces, pieces, pieces).Select((a, b, c) => a + b + c).Sample(avatarId =>
        {
            if (DeepLinkText.AvatarPath(avatarId) is not { } path)
            {
                // A null path is accepted for these three ids alone; any other id must give one.
                return avatarId is "" or "." or "..";
            }
            var url = new Uri(backend + path);
            return url.Scheme == "http" && url.Authority == "127.0.0.1:5000" && url.Query.Length == 0 && url.Fragment.Length == 0
                && url.AbsolutePath.StartsWith("/media/avatar/", StringComparison.Ordinal)
                && url.AbsolutePath.Count(c => c == '/') == 3 && url.AbsolutePath.Length > "/media/avatar/".Length;
        }, iter: 5000);
    }
}
