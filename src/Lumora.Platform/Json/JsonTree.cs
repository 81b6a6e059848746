using System.Text.Json;

namespace Lumora.Platform.Json;

/// <summary>
/// A parsed JSON text for looking up single keys. Text that is not JSON, a missing key and a key of the wrong
/// kind all give an empty tree whose <see cref="Text"/> is empty: looking something up never fails.
/// </summary>
public sealed class JsonTree
{
    private static readonly JsonTree _empty = new(null);
    private readonly JsonElement? _element;

    private JsonTree(JsonElement? element) => _element = element;

    public static JsonTree Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return new JsonTree(document.RootElement.Clone());
        }
        catch (JsonException)
        {
            return _empty;
        }
    }

    /// <summary>The value under <paramref name="key"/> of this object, or an empty tree.</summary>
    public JsonTree this[string key] =>
        _element is { ValueKind: JsonValueKind.Object } element && element.TryGetProperty(key, out var value)
            ? new JsonTree(value)
            : _empty;

    public bool Exists => _element is not null;

    /// <summary>A text value as it stands, a number or boolean as written, anything else empty.</summary>
    public string Text => _element switch
    {
        { ValueKind: JsonValueKind.String } element => element.GetString()!,
        { ValueKind: JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False } element => element.GetRawText(),
        _ => "",
    };
}
