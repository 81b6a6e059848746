/*
 * Translates vectors and colours between JSON and engine values for the serializer options that
 * RoomDescription.Parse uses. Malformed values raise JsonException, which Parse turns into a
 * FormatException.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Room;

/// <summary>Room files write vectors as [x, y, z] and colours as "#RRGGBB[AA]".</summary>
internal static class RoomJsonConverters
{
    public sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Passing the options on lets comments and trailing commas inside the array be
            // accepted, as elsewhere in the room text.
            var values = JsonSerializer.Deserialize<float[]>(ref reader, options);
            // [1, 2] fails on length; a number too large for a float, such as 1e39, is read as
            // infinity and fails the finite check.
            return values is { Length: 3 } && values.All(float.IsFinite)
                ? new Vector3(values[0], values[1], values[2])
                : throw new JsonException("a vector is written as [x, y, z] with three finite numbers");
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y, value.Z }, options);
    }

    public sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.TokenType == JsonTokenType.String ? reader.GetString()! : throw new JsonException("a colour is a text \"#RRGGBB\"");
            return Color.TryParseHex(text, out var color) ? color : throw new JsonException($"\"{text}\" is not a #RRGGBB or #RRGGBBAA colour");
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
        {
            var (r, g, b, a) = value.ToBytes();
            // Alpha is written even when opaque: bytes 255, 128, 0, 255 give "#FF8000FF".
            writer.WriteStringValue($"#{r:X2}{g:X2}{b:X2}{a:X2}");
        }
    }
}
