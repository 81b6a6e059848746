using System.Text.Encodings.Web;
using System.Text.Json;
using Lumora.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Cluster;

/// <summary>
/// The notifications servers on one PostgreSQL database send each other (NOTIFY, delivered when the sending
/// transaction commits). Each names the server that sent it, which has already acted on it itself.
/// </summary>
public sealed class ClusterNotices
{
    public const string PushChannel = "lumora_push";
    public const string CatalogueChannel = "lumora_catalogue";

    /// <summary>PostgreSQL refuses payloads from 8000 bytes on.</summary>
    public const int MaxPayloadBytes = 7900;

    /// <summary>Internal payloads: non-ASCII text stays as it is, which keeps the largest push under the payload limit.</summary>
    private static readonly JsonSerializerOptions _payloadJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>This process's name in the notices it sends.</summary>
    public string ServerId { get; } = Guid.NewGuid().ToString("N");

    public static string Serialize<T>(T notice) => JsonSerializer.Serialize(notice, _payloadJson);

    public static T? Deserialize<T>(string payload) => JsonSerializer.Deserialize<T>(payload, _payloadJson);

    /// <summary>Queues a notification on the context's connection; inside a transaction it goes out when that commits.</summary>
    public static async Task NotifyAsync(LumoraDbContext db, string channel, string payload, CancellationToken ct) =>
        await db.Database.ExecuteSqlAsync($"SELECT pg_notify({channel}, {payload})", ct);
}
