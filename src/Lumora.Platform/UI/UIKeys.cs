/*
 * Holds key names as compile-time constants, which are copied into each assembly that uses them,
 * so a changed value needs every user rebuilt.
 */
namespace Lumora.Platform.UI;

/// <summary>The key names the UI understands in <see cref="Input.InputState.KeysPressed"/>; the host maps its keys to them.</summary>
public static class UIKeys
{
    public const string Backspace = "Backspace";
    public const string Delete = "Delete";
    public const string Enter = "Enter";
    public const string Escape = "Escape";
    public const string Tab = "Tab";
    /// <summary>
    /// Shift is part of the string, so this is a separate name, not Tab plus a modifier.
    /// </summary>
    public const string ShiftTab = "Shift+Tab";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Home = "Home";
    public const string End = "End";
    public const string ShiftLeft = "Shift+Left";
    public const string ShiftRight = "Shift+Right";
    public const string ShiftHome = "Shift+Home";
    public const string ShiftEnd = "Shift+End";
    /// <summary>
    /// From here on names are commands, not keys, so no key combination is fixed here.
    /// </summary>
    public const string SelectAll = "SelectAll";
    public const string Copy = "Copy";
    public const string Cut = "Cut";
    public const string Paste = "Paste";
}
