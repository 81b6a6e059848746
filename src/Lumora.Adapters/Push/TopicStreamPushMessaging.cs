using System.Security.Cryptography;
using Lumora.Adapters.Http;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Push;
using Lumora.Platform.Services;

namespace Lumora.Adapters.Push;

/// <summary>
/// Push messaging over the backend's topic streams (server-sent events at "/push" + topic). Each subscribed topic
/// keeps one stream open and reconnects with a growing pause when it drops. The registration token is made once per
/// installation and kept in the data folder.
/// </summary>
public sealed class TopicStreamPushMessaging : IPushMessaging, IDisposable
{
    public const string TokenFileName = "push-token";

    private readonly string _backendBaseUrl;
    private readonly MainThreadQueue _mainThread;
    private readonly HttpClient _client;
    private readonly CancellationTokenSource _stop = new();
    private readonly HashSet<string> _topics = new(StringComparer.Ordinal);
    private readonly string _token;
    private readonly List<Action<string>> _tokenHandlers = [];

    /// <param name="startingBackend">The backend when it is still starting (streams then wait for it), or null.</param>
    public TopicStreamPushMessaging(string backendBaseUrl, IAppFiles files, MainThreadQueue mainThread, StartingServer? startingBackend = null)
    {
        _backendBaseUrl = backendBaseUrl;
        _client = new HttpClient(new SocketsHttpHandler { ConnectCallback = startingBackend is null ? null : startingBackend.ConnectAsync })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        _mainThread = mainThread;
        _token = LoadOrMakeToken(files);
    }

    /// <summary>The pause before the first reconnection; it doubles up to <see cref="MaximumReconnectDelay"/>.</summary>
    public TimeSpan FirstReconnectDelay { get; init; } = TimeSpan.FromSeconds(1);

    public TimeSpan MaximumReconnectDelay { get; init; } = TimeSpan.FromSeconds(30);

    public event Action<string> TokenReceived
    {
        add
        {
            _tokenHandlers.Add(value);
            _mainThread.Post(() =>
            {
                if (_tokenHandlers.Contains(value))
                {
                    value(_token);
                }
            });
        }
        remove => _tokenHandlers.Remove(value);
    }

    public event Action<PushNotification>? MessageReceived;

    /// <summary>Connections made to topic streams so far, reconnections included.</summary>
    public int Connections => Volatile.Read(ref _connections);

    private int _connections;

    public void Subscribe(string topic)
    {
        if (!_topics.Add(topic))
        {
            return;
        }
        var stream = new TopicStream(_client, _backendBaseUrl + "/push" + topic, FirstReconnectDelay, MaximumReconnectDelay);
        stream.Connected += () => Interlocked.Increment(ref _connections);
        stream.MessageReceived += message => _mainThread.Post(() => MessageReceived?.Invoke(message));
        _ = stream.RunAsync(_stop.Token);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _client.Dispose();
        _stop.Dispose();
    }

    private static string LoadOrMakeToken(IAppFiles files)
    {
        var path = Path.Combine(files.DataFolder, TokenFileName);
        try
        {
            if (files.FileExists(path) && files.ReadAllText(path).Trim() is { Length: 32 } stored)
            {
                return stored;
            }
            var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            files.WriteAllText(path, token);
            return token;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The push registration token could not be kept: {exception.Message}");
            return Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        }
    }
}
