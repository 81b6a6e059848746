namespace Lumora.Server.Push;

/// <summary>Sends a push to the topic's subscribers of every server on the database.</summary>
public interface IPushFanOut
{
    /// <summary>Sends the message and answers how many subscribers of this server got it.</summary>
    Task<int> SendAsync(PushMessage message, CancellationToken ct);
}
