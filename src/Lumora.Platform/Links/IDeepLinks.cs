namespace Lumora.Platform.Links;

/// <summary>
/// Links that open the app. On Android the link the app was opened with is <see cref="OpeningUrl"/>; on iOS the
/// app's platform side hands it over through <see cref="OpenedWithUrl"/> instead. Links opened while the app runs
/// arrive through <see cref="DeepLinkActivated"/> on both. Events are raised on the main thread.
/// </summary>
public interface IDeepLinks
{
    /// <summary>The link the app was opened with, or empty text.</summary>
    string OpeningUrl { get; }

    event Action<string> DeepLinkActivated;

    /// <summary>The iOS side's call with the opening link; a handler added after it was made still receives it.</summary>
    event Action<string> OpenedWithUrl;
}
