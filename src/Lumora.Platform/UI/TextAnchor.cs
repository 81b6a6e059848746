namespace Lumora.Platform.UI;

/// <summary>Where content sits inside its rectangle: text inside a label, children inside a layout group.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
