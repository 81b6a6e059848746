/*
 * Says where Navigation gets a control's neighbours.
 */
namespace Lumora.Platform.UI;

public enum NavigationMode
{
    /// <summary>
    /// First, hence zero: a default Navigation has this mode.
    /// </summary>
    Automatic,
    Explicit,
}
