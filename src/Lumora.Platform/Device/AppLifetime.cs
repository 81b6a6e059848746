namespace Lumora.Platform.Device;

/// <summary>Lets the app ask to quit; the host ends its frame loop at the end of the frame in which it was asked.</summary>
public sealed class AppLifetime
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
