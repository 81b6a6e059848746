namespace Lumora.Platform.Browser;

/// <summary>The phone's web browser (or the app that handles the address, such as a store).</summary>
public interface ISystemBrowser
{
    /// <summary>
    /// Opens a web address or a mail link; anything else is refused and logged. False when the address was refused
    /// or no browser could be started for it, so that the caller can say so.
    /// </summary>
    bool Open(string url);
}
