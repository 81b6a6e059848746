namespace Lumora.Platform.Tests.Json;

// Lower-case public fields, named as the JSON keys the field-name reader matches (the app's records' form).
#pragma warning disable IDE1006

public sealed class Shelf
{
    public string title = "";
    public Person owner = new();
    public List<Person> people = [];
}
