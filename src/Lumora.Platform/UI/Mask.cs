namespace Lumora.Platform.UI;

/// <summary>Clips everything below its object to its rectangle (scroll viewports).</summary>
public sealed class Mask : UIBehaviour
{
    /// <summary>Whether the graphic on the mask's own object is drawn too.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
