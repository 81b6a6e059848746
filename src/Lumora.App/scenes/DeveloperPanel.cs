namespace Lumora.App.Scenes;

/// <summary>The panels of the developer screen, in tab order.</summary>
public enum DeveloperPanel
{
    Log,
    Frame,
    Audio,
    Widgets,
    Effects,
}
