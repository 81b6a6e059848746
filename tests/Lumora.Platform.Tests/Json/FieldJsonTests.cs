/*
 * Checks how FieldJson maps JSON objects to the public fields of Shelf and Person and back. Keys
 * must match field names exactly, and absent or null values leave empty ones, so readers of a
 * record need no null checks. Text that does not fit is refused: Read throws and TryRead returns
 * false with a reason.
 */
using System.Text.Json;
using Lumora.Platform.Json;

namespace Lumora.Platform.Tests.Json;

public sealed class FieldJsonTests
{
    [Fact]
    public void Keys_fill_fields_of_exactly_the_same_name()
    {
        var shelf = FieldJson.Read<Shelf>("""
            {"title":"Top","owner":{"_id":"p1","name":"Ann","active":true,"__v":7,"score":2.5,"tags":["a","b"]},
             "people":[{"_id":"p2"},{"_id":"p3","Name":"wrong case","NAME":"x"}],"unknown":{"deep":[1,2,3]}}
            """);

        Assert.Equal("Top", shelf.title);
        Assert.Equal(("p1", "Ann", true, 7, 2.5), (shelf.owner._id, shelf.owner.name, shelf.owner.active, shelf.owner.__v, shelf.owner.score));
        Assert.Equal(["a", "b"], shelf.owner.tags);
        Assert.Equal(["p2", "p3"], shelf.people.Select(p => p._id));
        // Neither "Name" nor "NAME" matches the field, so it keeps its initial empty string.
        Assert.Equal("", shelf.people[1].name);
    }

    /// <summary>
    /// Covers keys that are absent, null at the top level, and null inside a nested object. Null is
    /// accepted even for bool, int and double fields, which stay false or zero.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"title":null,"owner":null,"people":null}""")]
    [InlineData("""{"owner":{"_id":null,"name":null,"active":null,"__v":null,"score":null,"tags":null}}""")]
    public void Absent_and_null_keys_leave_empty_values_never_null(string json)
    {
        var shelf = FieldJson.Read<Shelf>(json);

        Assert.Equal("", shelf.title);
        Assert.Empty(shelf.people);
        Assert.Equal(("", "", false, 0, 0.0), (shelf.owner._id, shelf.owner.name, shelf.owner.active, shelf.owner.__v, shelf.owner.score));
        Assert.Empty(shelf.owner.tags);
    }

    [Fact]
    public void Null_elements_of_lists_become_empty_values()
    {
        var shelf = FieldJson.Read<Shelf>("""{"people":[null,{"tags":["x",null]}]}""");

        // A null person becomes an empty Person and a null string becomes "", so list positions
        // are kept.
        Assert.Equal("", shelf.people[0]._id);
        Assert.Equal(["x", ""], shelf.people[1].tags);
    }

    /// <summary>
    /// Three kinds of bad text: not JSON or cut off, valid JSON whose root is not an object, and
    /// values of the wrong type. The number 1.5 is refused for an int field, not rounded.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("[{\"title\":\"x\"}]")]
    [InlineData("\"text\"")]
    [InlineData("42")]
    [InlineData("<html><body>502 Bad Gateway</body></html>")]
    [InlineData("{\"title\":\"cut")]
    [InlineData("{\"title\":1}")]
    [InlineData("{\"owner\":[]}")]
    [InlineData("{\"owner\":{\"__v\":1.5}}")]
    [InlineData("{\"owner\":{\"active\":\"yes\"}}")]
    public void Text_that_is_not_a_readable_object_is_refused_with_a_reason(string json)
    {
        // Assert.Throws wants exactly JsonException, so a derived type would fail too.
        Assert.Throws<JsonException>(() => FieldJson.Read<Shelf>(json));
        Assert.False(FieldJson.TryRead<Shelf>(json, out var record, out var error));
        Assert.Null(record);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Leading_whitespace_before_the_object_is_allowed()
    {
        Assert.Equal("x", FieldJson.Read<Shelf>(" \r\n\t{\"title\":\"x\"}").title);
    }

    [Fact]
    public void The_writer_uses_the_same_names_and_reads_back_the_same_record()
    {
        var shelf = new Shelf { title = "T", owner = new Person { _id = "p", __v = 2, tags = ["q"] }, people = [new Person { name = "N" }] };

        var json = FieldJson.Write(shelf);
        var again = FieldJson.Read<Shelf>(json);

        Assert.Contains("\"_id\":\"p\"", json);
        Assert.Contains("\"__v\":2", json);
        // Shelf defines no equality of its own, so the two records are compared through their
        // written text.
        Assert.Equal(json, FieldJson.Write(again));
    }
}
