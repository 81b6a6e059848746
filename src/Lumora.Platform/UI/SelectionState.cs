/*
 * Names four exclusive interaction states, with Normal as the zero default.
 */
namespace Lumora.Platform.UI;

public enum SelectionState
{
    Normal,
    Pressed,
    Selected,
    Disabled,
}
