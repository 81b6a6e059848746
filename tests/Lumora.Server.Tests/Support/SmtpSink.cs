/*
 * Plays the server side of an SMTP conversation so that tests can read the mail a client sends.
 * The constructor starts listening and launches the accept loop, which handles one connection at a
 * time until QUIT or disconnect. Dispose cancels that loop and waits briefly for it to end.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumora.Server.Tests.Support;

/// <summary>A minimal SMTP server on a loopback port that accepts messages and keeps their text (no TLS, no auth).</summary>
public sealed class SmtpSink : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Port reports the chosen one once the constructor
    /// has called Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _serving;

    public SmtpSink()
    {
        _listener.Start();
        _serving = ServeAsync(_stop.Token);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public List<string> Messages { get; } = [];

    private async Task ServeAsync(CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            using var client = await _listener.AcceptTcpClientAsync(ct);
            await using var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII);
            await using var writer = new StreamWriter(stream, Encoding.ASCII) { NewLine = "\r\n", AutoFlush = true };
            await writer.WriteLineAsync("220 sink ready");
            while (await reader.ReadLineAsync(ct) is { } line)
            {
                // Only the first word decides the reply, in any letter case: "mail FROM:<a>" gives
                // MAIL and is answered "250 ok".
                var verb = line.Split(' ')[0].ToUpperInvariant();
                if (verb == "DATA")
                {
                    await writer.WriteLineAsync("354 go ahead");
                    var message = new StringBuilder();
                    // A line holding a single dot ends the message and is not stored; a closed
                    // connection ends it as well.
                    while (await reader.ReadLineAsync(ct) is { } data && data != ".")
                        message.AppendLine(data);
                    // Stored before the "250 queued" reply, so a client that has seen the reply
                    // can count on the message being in the list.
                    lock (Messages)
                        Messages.Add(message.ToString());
                    await writer.WriteLineAsync("250 queued");
                }
                else if (verb == "QUIT")
                {
                    await writer.WriteLineAsync("221 bye");
                    break;
                }
                else
                {
                    await writer.WriteLineAsync(verb is "EHLO" or "HELO" ? "250 sink" : "250 ok");
                }
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            // The cancelled loop makes Wait throw AggregateException; the limit keeps a stuck
            // connection from hanging the test run.
            _serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The accept loop ends with the cancellation.
        }
        _stop.Dispose();
    }
}
