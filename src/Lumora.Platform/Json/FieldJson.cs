using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lumora.Platform.Json;

/// <summary>
/// Reads and writes records by field name: each JSON key fills the public field of exactly that name
/// (case-sensitive), unknown keys are ignored, and a field whose key is absent or null keeps an empty value
/// (empty text, false, 0, an empty list or an empty record, never null). The text must hold a JSON object.
/// </summary>
public static class FieldJson
{
    private static readonly JsonSerializerOptions _options = CreateOptions();

    /// <summary>Reads <paramref name="json"/> into a new <typeparamref name="T"/>; throws <see cref="JsonException"/> when it cannot.</summary>
    public static T Read<T>(string json) where T : class, new()
    {
        if (!StartsWithObject(json))
        {
            throw new JsonException("The text is not a JSON object");
        }
        return JsonSerializer.Deserialize(json, TypeInfo<T>.Value)!;
    }

    /// <summary>Reads UTF-8 <paramref name="json"/> into a new <typeparamref name="T"/>; throws <see cref="JsonException"/> when it cannot.</summary>
    public static T Read<T>(ReadOnlySpan<byte> json) where T : class, new()
    {
        if (!StartsWithObject(json))
        {
            throw new JsonException("The text is not a JSON object");
        }
        return JsonSerializer.Deserialize(json, TypeInfo<T>.Value)!;
    }

    /// <summary>Reads <paramref name="json"/>; on failure gives an empty record and the reason.</summary>
    public static bool TryRead<T>(string json, [NotNullWhen(true)] out T? record, out string error) where T : class, new() =>
        TryRead(() => Read<T>(json), out record, out error);

    /// <summary>Reads UTF-8 <paramref name="json"/>; on failure gives an empty record and the reason.</summary>
    public static bool TryRead<T>(ReadOnlyMemory<byte> json, [NotNullWhen(true)] out T? record, out string error) where T : class, new() =>
        TryRead(() => Read<T>(json.Span), out record, out error);

    private static bool TryRead<T>(Func<T> read, [NotNullWhen(true)] out T? record, out string error) where T : class
    {
        try
        {
            record = read();
            error = "";
            return true;
        }
        catch (JsonException exception)
        {
            record = null;
            error = exception.Message;
            return false;
        }
    }

    /// <summary>Writes the record's public fields under their own names.</summary>
    public static string Write<T>(T record) where T : class => JsonSerializer.Serialize(record, TypeInfo<T>.Value);

    private static bool StartsWithObject(ReadOnlySpan<char> json)
    {
        var start = json.TrimStart(" \t\r\n");
        return !start.IsEmpty && start[0] == '{';
    }

    private static bool StartsWithObject(ReadOnlySpan<byte> json)
    {
        var start = json.TrimStart(" \t\r\n"u8);
        return !start.IsEmpty && start[0] == (byte)'{';
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { EmptyValueFiller.Apply } },
        };
        options.Converters.Add(new NullAsEmptyTextConverter());
        options.Converters.Add(new NullAsDefaultConverter<bool>());
        options.Converters.Add(new NullAsDefaultConverter<int>());
        options.Converters.Add(new NullAsDefaultConverter<long>());
        options.Converters.Add(new NullAsDefaultConverter<float>());
        options.Converters.Add(new NullAsDefaultConverter<double>());
        options.MakeReadOnly(populateMissingResolver: false);
        return options;
    }

    private static class TypeInfo<T>
    {
        public static readonly JsonTypeInfo<T> Value = (JsonTypeInfo<T>)_options.GetTypeInfo(typeof(T));
    }
}
