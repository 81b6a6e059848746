namespace Lumora.Volumetric;

/// <summary>A clip file or its metadata is invalid, damaged or truncated.</summary>
public sealed class ClipFormatException : Exception
{
    public ClipFormatException(string message)
        : base(message)
    {
    }

    public ClipFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
