using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;

namespace Lumora.Platform.UI;

/// <summary>What the groups and masks above an object give it: alpha, input gates and the clip rectangle.</summary>
internal readonly record struct InheritedState(float Alpha, bool BlocksRaycasts, bool Interactable, Rect Clip)
{
    public InheritedState With(CanvasGroup group) => group.IgnoreParentGroups
        ? this with { Alpha = group.Alpha, BlocksRaycasts = group.BlocksRaycasts, Interactable = group.Interactable }
        : this with { Alpha = Alpha * group.Alpha, BlocksRaycasts = BlocksRaycasts && group.BlocksRaycasts, Interactable = Interactable && group.Interactable };

    /// <summary>The state the ancestors of <paramref name="sceneObject"/> hand down to it.</summary>
    public static InheritedState Above(SceneObject sceneObject, Rect screen)
    {
        var alpha = 1f;
        var blocks = true;
        var interactable = true;
        var clip = screen;
        var groupsDone = false;
        for (var current = sceneObject.Parent; current is not null; current = current.Parent)
        {
            if (!groupsDone && current.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
                interactable &= group.Interactable;
                groupsDone = group.IgnoreParentGroups;
            }
            if (current.GetComponent<Mask>() is { Enabled: true } mask)
            {
                clip = clip.Intersect(mask.RectTransform.ScreenRect);
            }
        }
        return new InheritedState(alpha, blocks, interactable, clip);
    }

    /// <summary>The state of the object itself: its ancestors' with its own group applied.</summary>
    public static InheritedState Of(SceneObject sceneObject, Rect screen)
    {
        var state = Above(sceneObject, screen);
        return sceneObject.GetComponent<CanvasGroup>() is { Enabled: true } group ? state.With(group) : state;
    }
}
