namespace Lumora.Platform.RemoteConfig;

/// <summary>How the last fetch of remote values went.</summary>
public enum RemoteFetchStatus
{
    /// <summary>No fetch has finished yet, or one is under way.</summary>
    Pending,
    Success,
    Failure,
}
