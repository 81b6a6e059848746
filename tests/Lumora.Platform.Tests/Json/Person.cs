/*
 * Test record whose field names are exactly the JSON keys.
 */
namespace Lumora.Platform.Tests.Json;

public sealed class Person
{
    public string _id = "";
    public string name = "";
    public bool active;
    public int __v;
    public double score;
    public List<string> tags = [];
}
