namespace Lumora.Platform.Browser;

/// <summary>The phone's web browser (or the app that handles the address, such as a store).</summary>
public interface ISystemBrowser
{
    /// <summary>Opens a web address; anything but an absolute http or https address is refused and logged.</summary>
    void Open(string url);
}
