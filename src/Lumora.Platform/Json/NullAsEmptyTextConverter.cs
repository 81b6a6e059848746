using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Platform.Json;

/// <summary>Text that reads a JSON null as empty text, in fields and in lists alike.</summary>
internal sealed class NullAsEmptyTextConverter : JsonConverter<string>
{
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? "" : reader.GetString()!;

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
