/*
 * Selects the width factor for measuring text; Normal is the default.
 */
namespace Lumora.Platform.UI;

public enum FontStyle
{
    Normal,
    Bold,
}
