namespace Lumora.Platform.RemoteConfig;

/// <summary>Why the last fetch failed.</summary>
public enum RemoteFetchFailureReason
{
    /// <summary>No failure, or none known.</summary>
    Invalid,

    /// <summary>The backend could not be reached or refused the request.</summary>
    Error,

    /// <summary>The backend answered something that is not a set of text values.</summary>
    Unreadable,
}
