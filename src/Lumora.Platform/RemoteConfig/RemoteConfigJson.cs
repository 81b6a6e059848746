using System.Text.Json.Serialization;

namespace Lumora.Platform.RemoteConfig;

[JsonSerializable(typeof(RemoteConfigCache.State))]
internal sealed partial class RemoteConfigJson : JsonSerializerContext;
