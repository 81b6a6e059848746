namespace Lumora.Platform.UI;

/// <summary>The system clipboard's text; the desktop registers the real one, <see cref="MemoryClipboard"/> stands in.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}
