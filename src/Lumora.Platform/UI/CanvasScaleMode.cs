namespace Lumora.Platform.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ConstantScaleFactor"/> pixels.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is scaled to the window, matching width or height or between.</summary>
    ScaleWithScreenSize,
}
