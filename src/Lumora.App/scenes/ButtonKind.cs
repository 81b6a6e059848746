namespace Lumora.App.Scenes;

/// <summary>The looks of the app's buttons.</summary>
public enum ButtonKind
{
    /// <summary>Filled with the accent: the one main action of a screen.</summary>
    Primary,

    /// <summary>Outlined in the accent.</summary>
    Secondary,

    /// <summary>Accent text alone, for links and small actions.</summary>
    Text,
}
