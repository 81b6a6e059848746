namespace Lumora.Platform.Http;

/// <summary>How an HTTP operation ended.</summary>
public enum HttpResult
{
    InProgress,

    /// <summary>An answer with a status below 400 arrived whole.</summary>
    Success,

    /// <summary>No answer: the connection could not be made or was lost, the name did not resolve, the URL is invalid.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or above.</summary>
    ProtocolError,

    /// <summary>The answer arrived but its content could not be used (an image that does not decode, a file not written).</summary>
    DataProcessingError,

    /// <summary>A file transfer stopped because it was cancelled.</summary>
    Cancelled,
}
