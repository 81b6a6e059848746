using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Platform.Json;

/// <summary>A value type that reads a JSON null as its default (false, 0) and is otherwise read as usual.</summary>
internal sealed class NullAsDefaultConverter<T> : JsonConverter<T> where T : struct
{
    private readonly JsonConverter<T> _inner = (JsonConverter<T>)JsonSerializerOptions.Default.GetConverter(typeof(T));

    public override bool HandleNull => true;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? default : _inner.Read(ref reader, typeToConvert, options);

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        _inner.Write(writer, value, options);
}
