namespace Lumora.Platform.UI;

/// <summary>How keyboard and controller navigation leaves a control: automatically, or to the neighbours named.</summary>
public readonly record struct Navigation(
    NavigationMode Mode,
    Selectable? SelectOnUp = null,
    Selectable? SelectOnDown = null,
    Selectable? SelectOnLeft = null,
    Selectable? SelectOnRight = null);
