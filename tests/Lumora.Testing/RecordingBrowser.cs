using Lumora.Platform.Browser;

namespace Lumora.Testing;

/// <summary>A system browser that records the addresses it was asked to open.</summary>
public sealed class RecordingBrowser : ISystemBrowser
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
