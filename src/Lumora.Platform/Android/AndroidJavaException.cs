namespace Lumora.Platform.Android;

/// <summary>An exception thrown on the Android side of the bridge, with its Java text.</summary>
public sealed class AndroidJavaException : Exception
{
    public AndroidJavaException(string message)
        : base(message)
    {
    }

    public AndroidJavaException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
