namespace Lumora.Platform.Services;

/// <summary>The phone platforms the desktop can simulate.</summary>
public enum SimulatedPlatform
{
    Android,
    iOS,
}
