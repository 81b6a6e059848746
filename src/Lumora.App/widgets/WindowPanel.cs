using System.Collections;
using Lumora.Platform.Engine;

namespace Lumora.App.Widgets;

/// <summary>What the message windows share: the panel is the first child of the window's object.</summary>
public static class WindowPanel
{
    public static SceneObject? Panel(Component window) =>
        window.SceneObject.Children.Count > 0 ? window.SceneObject.Children[0] : null;

    /// <summary>Waits for the end of the frame, then deactivates and activates the panel again.</summary>
    public static IEnumerator RefreshLayout(Component window)
    {
        yield return Wait.EndOfFrame;
        if (Panel(window) is { } panel)
        {
            panel.SetActive(false);
            panel.SetActive(true);
        }
    }
}
