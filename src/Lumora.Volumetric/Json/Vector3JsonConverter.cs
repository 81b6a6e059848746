/*
 * Converts a Vector3 to and from a JSON object. Read takes the properties in whatever order they
 * come, collects the coordinates in locals and builds the vector once the object has ended. It
 * finishes on the closing brace, where System.Text.Json expects a converter to leave the reader.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Volumetric.Json;

/// <summary>Reads and writes a <see cref="Vector3"/> as <c>{"x":..,"y":..,"z":..}</c>; all three are required.</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("Expected an object with x, y and z.");
        }

        // Null means "not seen yet", which keeps 0 a valid coordinate; a repeated property
        // overwrites the earlier value.
        float? x = null, y = null, z = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName)
            {
                throw new JsonException("Expected a property name.");
            }

            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "x": x = reader.GetSingle(); break;
                case "y": y = reader.GetSingle(); break;
                case "z": z = reader.GetSingle(); break;
                // Skip passes over a whole nested object or array, whose contents would otherwise
                // be read as properties of the point.
                default: reader.Skip(); break;
            }
        }

        if (x is null || y is null || z is null)
        {
            throw new JsonException("A point needs x, y and z.");
        }

        return new Vector3(x.Value, y.Value, z.Value);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        writer.WriteEndObject();
    }
}
