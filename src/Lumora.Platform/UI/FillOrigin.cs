namespace Lumora.Platform.UI;

/// <summary>The edge a filled image grows from.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
