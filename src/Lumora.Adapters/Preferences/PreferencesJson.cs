using System.Text.Json.Serialization;

namespace Lumora.Adapters.Preferences;

/// <summary>The preference file's serializer, generated at build time so that the first read costs no reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(FilePreferences.Stored))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
