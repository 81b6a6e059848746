/*
 * Sorts planes by their normal's y: above 0.9 up, below -0.9 down, otherwise vertical.
 */
namespace Lumora.Platform.AR;

public enum PlaneAlignment
{
    HorizontalUp,
    HorizontalDown,
    Vertical,
}
