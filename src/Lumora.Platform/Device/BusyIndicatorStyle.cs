namespace Lumora.Platform.Device;

/// <summary>The sizes of the system's spinning busy indicator.</summary>
public enum BusyIndicatorStyle
{
    Large,
    Small,
}
