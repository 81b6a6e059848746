/*
 * Reads and writes clipboard text through Raylib, turning a null read into an empty string.
 */
using Lumora.Platform.UI;
using Raylib_cs;

namespace Lumora.Desktop.Window;

/// <summary>The desktop's clipboard, through the window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
