/*
 * Names three sizing choices; Unconstrained is zero, so an unset field holds it.
 */
namespace Lumora.Platform.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
