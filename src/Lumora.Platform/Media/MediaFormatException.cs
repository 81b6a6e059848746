namespace Lumora.Platform.Media;

/// <summary>A media file (or one frame of it) is missing, damaged or not of a format the decoder reads.</summary>
public sealed class MediaFormatException : Exception
{
    public MediaFormatException(string message)
        : base(message)
    {
    }

    public MediaFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
