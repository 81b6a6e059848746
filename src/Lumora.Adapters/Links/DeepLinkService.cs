/*
 * Hands the app the links it is opened with, by one of two routes chosen in the constructor. On
 * iOS the opening link is held back and posted to each OpenedWithUrl handler as it subscribes;
 * elsewhere it is readable at once from OpeningUrl. Links that arrive later go through Receive,
 * which raises DeepLinkActivated from the main thread queue.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Links;
using Lumora.Platform.Services;

namespace Lumora.Adapters.Links;

/// <summary>The simulated platform's link delivery: the opening link by the platform's rule, later links as events.</summary>
public sealed class DeepLinkService : IDeepLinks
{
    private readonly MainThreadQueue _mainThread;
    private readonly List<Action<string>> _openedWithUrlHandlers = [];
    private string? _iosOpeningUrl;

    public DeepLinkService(SimulatedPlatform platform, string? openingUrl, MainThreadQueue mainThread)
    {
        _mainThread = mainThread;
        if (platform == SimulatedPlatform.iOS)
        {
            // An empty link becomes null, so that subscribing posts nothing.
            _iosOpeningUrl = openingUrl is { Length: > 0 } ? openingUrl : null;
        }
        else
        {
            OpeningUrl = openingUrl ?? "";
        }
    }

    public string OpeningUrl { get; } = "";

    public event Action<string>? DeepLinkActivated;

    public event Action<string> OpenedWithUrl
    {
        add
        {
            _openedWithUrlHandlers.Add(value);
            if (_iosOpeningUrl is { } url)
            {
                _mainThread.Post(() =>
                {
                    // Checked again when the posted action runs, so a handler removed in the
                    // meantime is not called.
                    if (_openedWithUrlHandlers.Contains(value))
                    {
                        value(url);
                    }
                });
            }
        }
        remove => _openedWithUrlHandlers.Remove(value);
    }

    /// <summary>A link opened while the app runs; safe from any thread.</summary>
    public void Receive(string url) => _mainThread.Post(() => DeepLinkActivated?.Invoke(url));
}
