namespace Lumora.Platform.RemoteConfig;

/// <summary>A fetch of remote values that did not succeed.</summary>
public sealed class RemoteConfigFetchException(string message) : Exception(message);
