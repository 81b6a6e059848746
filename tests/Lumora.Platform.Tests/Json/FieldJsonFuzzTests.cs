/*
 * Feeds 20,000 generated texts to FieldJson.TryRead and JsonTopLevel.Text, where an exception from
 * either fails the run. A text that is read must give a Shelf without nulls and an empty error; a
 * refused one must give a message.
 */
using System.Text;
using CsCheck;
using Lumora.Platform.Json;

namespace Lumora.Platform.Tests.Json;

/// <summary>Random and cut-off texts never make the reader throw anything but its refusal, nor leave a null behind.</summary>
public sealed class FieldJsonFuzzTests
{
    private const string Valid = """
        {"title":"Top \u00e9","owner":{"_id":"p1","name":"Ann","active":true,"__v":7,"score":2.5,"tags":["a","b"]},
         "people":[{"_id":"p2","tags":[]},null,{"_id":"p3"}],"extra":[1,{"x":null}]}
        """;

    /// <summary>
    /// Mixes arbitrary strings, beginnings of the valid text from empty to whole, up to 60
    /// characters common in JSON, and the valid text with one character replaced.
    /// </summary>
    private static readonly Gen<string> _jsonLike = Gen.OneOf(
        Gen.String,
        Gen.Int[0, Valid.Length].Select(n => Valid[..n]),
        Gen.Char["{}[]\":,0123456789.-+eEtrufalsn \\_id"].Array[0, 60].Select(c => new string(c)),
        Gen.Int[0, Valid.Length - 1].SelectMany(i => Gen.Char.Select(c => Valid[..i] + c + Valid[(i + 1)..])));

    [Fact]
    public void Any_text_is_either_read_whole_or_refused()
    {
        _jsonLike.Sample(text =>
        {
            if (FieldJson.TryRead<Shelf>(text, out var shelf, out var error))
            {
                AssertNoNulls(shelf);
                Assert.Empty(error);
            }
            else
            {
                Assert.NotEmpty(error);
            }
            // The result is dropped because only an exception matters here.
            _ = JsonTopLevel.Text(Encoding.UTF8.GetBytes(text), "title"u8);
        }, iter: 20_000);
    }

    private static void AssertNoNulls(Shelf shelf)
    {
        Assert.NotNull(shelf.title);
        // The valid text has a null among its people and leaves out names, so the reader must not
        // pass either on as null.
        foreach (var person in shelf.people.Append(shelf.owner))
        {
            Assert.NotNull(person);
            Assert.NotNull(person._id);
            Assert.NotNull(person.name);
            Assert.All(person.tags, Assert.NotNull);
        }
    }
}
