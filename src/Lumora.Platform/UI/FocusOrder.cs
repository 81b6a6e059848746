using Lumora.Platform.Engine;

namespace Lumora.Platform.UI;

/// <summary>
/// The order Tab moves keyboard focus in: the text fields a finger could reach now (active, interactable, and the
/// topmost control at their centre, so neither hidden behind a window nor scrolled out of view), read as a page
/// is read: top to bottom, then left to right.
/// </summary>
internal static class FocusOrder
{
    /// <summary>The field after (or before) <paramref name="current"/>, wrapping round; the first (or last) when none has focus.</summary>
    public static SceneObject? Next(World world, SceneObject? current, bool forward)
    {
        var root = UIRoot.Of(world);
        var fields = world.FindComponents<InputField>()
            .Where(f => f.IsActiveAndEnabled && f.IsInteractable() && IsReachable(root, f))
            .OrderByDescending(f => f.RectTransform.ScreenRect.YMax)
            .ThenBy(f => f.RectTransform.ScreenRect.XMin)
            .Select(f => f.SceneObject)
            .ToList();
        if (fields.Count == 0)
        {
            return null;
        }
        var index = current is null ? -1 : fields.IndexOf(current);
        if (index < 0)
        {
            return forward ? fields[0] : fields[^1];
        }
        return fields[(index + (forward ? 1 : fields.Count - 1)) % fields.Count];
    }

    private static bool IsReachable(UIRoot root, InputField field) =>
        ReferenceEquals(EventSystem.FindHandler<IKeyboardHandler>(root.Raycast(field.RectTransform.ScreenRect.Center)?.SceneObject), field.SceneObject);
}
