using System.Text.Json.Serialization;

namespace Lumora.Adapters.RemoteConfig;

[JsonSerializable(typeof(RemoteConfigCache.State))]
internal sealed partial class RemoteConfigJson : JsonSerializerContext;
