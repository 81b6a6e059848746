/*
 * Checks key lookup in JsonTree, which yields empty text rather than an exception when a key is
 * absent or the input is unreadable.
 */
using Lumora.Platform.Json;

namespace Lumora.Platform.Tests.Json;

public sealed class JsonTreeTests
{
    [Theory]
    [InlineData("""{"error":"Wrong password"}""", "Wrong password")]
    [InlineData("""{"error":"tab\tand \u00e9"}""", "tab\tand é")]
    [InlineData("""{"error":404}""", "404")]
    [InlineData("""{"error":true}""", "true")]
    [InlineData("""{"error":null}""", "")]
    [InlineData("""{"error":{"message":"nested"}}""", "")]
    [InlineData("""{"message":"no such key"}""", "")]
    [InlineData("""{"inner":{"error":"not top level"}}""", "")]
    [InlineData("""["error"]""", "")]
    [InlineData("Internal Server error", "")]
    [InlineData("{\"error\":\"cut", "")]
    [InlineData("", "")]
    public void Text_of_a_top_level_key(string json, string expected)
    {
        // Numbers and booleans come back as their JSON text, while null and objects give an empty
        // string.
        Assert.Equal(expected, JsonTree.Parse(json)["error"].Text);
    }

    [Fact]
    public void Nested_keys_and_presence()
    {
        var tree = JsonTree.Parse("""{"a":{"b":"c"}}""");

        Assert.Equal("c", tree["a"]["b"].Text);
        Assert.True(tree["a"].Exists);
        // The absent "x" can itself be indexed, so a chain of keys needs no check at each level.
        Assert.False(tree["x"]["b"].Exists);
    }
}
