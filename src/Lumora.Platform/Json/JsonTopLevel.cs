using System.Text;
using System.Text.Json;

namespace Lumora.Platform.Json;

/// <summary>
/// Looks up one key of a UTF-8 JSON object with a forward reader, skipping every other value unread: no tree,
/// no copy of the text. Looking something up never fails: text that is not whole JSON, a missing key and a key
/// of the wrong kind all give empty text; a number or boolean gives its text as written; of repeated keys the last counts.
/// </summary>
public static class JsonTopLevel
{
    public static string Text(ReadOnlySpan<byte> json, ReadOnlySpan<byte> key)
    {
        var reader = new Utf8JsonReader(json);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return "";
            }
            var text = "";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isKey = reader.ValueTextEquals(key);
                reader.Read();
                if (isKey)
                {
                    text = TextOf(ref reader);
                }
                reader.Skip();
            }
            // The rest must be read too: a text that is not whole JSON gives nothing, as a tree would.
            while (reader.Read())
            {
            }
            return text;
        }
        catch (JsonException)
        {
            return "";
        }
    }

    private static string TextOf(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString()!,
        JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False =>
            Encoding.UTF8.GetString(reader.ValueSpan),
        _ => "",
    };
}
