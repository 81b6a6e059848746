/*
 * Nested test record whose initial values stand in for absent keys.
 */
namespace Lumora.Platform.Tests.Json;

public sealed class Shelf
{
    public string title = "";
    public Person owner = new();
    public List<Person> people = [];
}
