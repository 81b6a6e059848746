/*
 * Feeds marked-up strings to the parser and checks the shown text, the coloured runs and the link
 * ranges that come out. Parse wraps the call so that a test gets all three results together.
 * Starts and lengths count characters of the shown text, not of the source with its tags.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.Platform.Tests.UI;

public sealed class RichTextParserTests
{
    private static (string Plain, List<TextRun> Runs, List<TextLink> Links) Parse(string source)
    {
        var runs = new List<TextRun>();
        var links = new List<TextLink>();
        // The parser returns the shown text and fills the two lists it is given.
        return (RichTextParser.Parse(source, runs, links), runs, links);
    }

    [Fact]
    public void Colour_tags_become_runs_over_the_shown_text()
    {
        var (plain, runs, _) = Parse("Hi <color=#FF8672>there</color>, <color=#00FF0080>you</color>!");

        Assert.Equal("Hi there, you!", plain);
        // The runs cover the text without gaps, plain stretches included: 3 + 5 + 2 + 3 + 1 = 14
        // characters. An eight-digit colour ends in alpha, so 80 becomes 128 / 255.
        Assert.Equal(
            [
                new TextRun(0, 3, null, null),
                new TextRun(3, 5, Color.FromHex("#FF8672"), null),
                new TextRun(8, 2, null, null),
                new TextRun(10, 3, new Color(0, 1, 0, 128 / 255f), null),
                new TextRun(13, 1, null, null),
            ],
            runs);
    }

    [Fact]
    public void Nested_and_named_colours_return_to_the_outer_colour()
    {
        var (plain, runs, _) = Parse("<color=red>a<color=\"blue\">b</color>c</color>d");

        Assert.Equal("abcd", plain);
        // Closing blue goes back to red, and closing red to no colour, which is null.
        Assert.Equal([Color.Red, Color.Blue, Color.Red, (Color?)null], runs.Select(r => r.Color));
        Assert.All(runs, r => Assert.Equal(1, r.Length));
    }

    [Theory]
    [InlineData("a <color=#GG0000>b</color>", "a <color=#GG0000>b</color>")]
    [InlineData("a <color=nocolour>b", "a <color=nocolour>b")]
    [InlineData("stray </color> tag", "stray </color> tag")]
    [InlineData("open < bracket", "open < bracket")]
    [InlineData("<color=#FF0000 unclosed", "<color=#FF0000 unclosed")]
    [InlineData("<link=>x</link>", "<link=>x</link>")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    public void Malformed_tags_are_shown_as_written(string source, string shown)
    {
        // When an opening tag is rejected, its closing tag has nothing to close and stays visible
        // too.
        Assert.Equal(shown, Parse(source).Plain);
    }

    [Fact]
    public void A_tag_left_open_runs_to_the_end()
    {
        var (plain, runs, _) = Parse("x<color=#FFFFFF>yz");

        Assert.Equal("xyz", plain);
        Assert.Equal(new TextRun(1, 2, Color.White, null), runs[^1]);
    }

    [Fact]
    public void Links_are_found_with_their_ranges()
    {
        var (plain, runs, links) = Parse("Read the <link=\"https://example.test/terms\"><color=#FF8672>terms</color></link> and <link='privacy'>privacy</link>.");

        Assert.Equal("Read the terms and privacy.", plain);
        // "Read the " is 9 characters; "terms" ends at 14 and " and " brings the second link to
        // 19. Double and single quotes both work.
        Assert.Equal([new TextLink("https://example.test/terms", 9, 5), new TextLink("privacy", 19, 7)], links);
        // A run inside both tags carries the colour and the link's id together.
        Assert.Contains(new TextRun(9, 5, Color.FromHex("#FF8672"), "https://example.test/terms"), runs);
        Assert.Contains(new TextRun(19, 7, null, "privacy"), runs);
    }
}
