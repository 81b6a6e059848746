namespace Lumora.Platform.Tests.Json;

// Lower-case public fields, named as the JSON keys the field-name reader matches (the app's records' form).
#pragma warning disable IDE1006

public sealed class Person
{
    public string _id = "";
    public string name = "";
    public bool active;
    public int __v;
    public double score;
    public List<string> tags = [];
}
