/*
 * Checks that JsonTopLevel.Text gives a top-level string unescaped and a number or true as
 * written, and an empty string for everything else tried here.
 */
using System.Text;
using Lumora.Platform.Json;

namespace Lumora.Platform.Tests.Json;

public sealed class JsonTopLevelTests
{
    /// <summary>
    /// The case with "and more" shows that the whole text must be valid JSON, even after the key
    /// was found.
    /// </summary>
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
    [InlineData("""{"error":"whole"} and more""", "")]
    [InlineData("""{"list":[{"title":"error"}],"error":"after a list"}""", "after a list")]
    public void Text_of_a_top_level_key(string json, string expected)
    {
        Assert.Equal(expected, JsonTopLevel.Text(Encoding.UTF8.GetBytes(json), "error"u8));
    }
}
