using Lumora.Platform.Browser;

namespace Lumora.Testing;

/// <summary>A system browser that records the addresses it was asked to open; one without a browser opens none.</summary>
public sealed class RecordingBrowser : ISystemBrowser
{
    public List<string> Opened { get; } = [];

    /// <summary>Whether a browser can be started; when false every address fails, as on a machine without one.</summary>
    public bool Available { get; set; } = true;

    public bool Open(string url)
    {
        Opened.Add(url);
        return Available;
    }
}
