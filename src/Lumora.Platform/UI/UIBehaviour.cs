using Lumora.Platform.Engine;

namespace Lumora.Platform.UI;

/// <summary>Base of the UI components: each lives on an object with a <see cref="UI.RectTransform"/>, added when missing.</summary>
public abstract class UIBehaviour : Component
{
    private RectTransform? _rectTransform;

    public RectTransform RectTransform => _rectTransform ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Attach the rectangle now, so that it comes before this component on the object.
        _ = RectTransform;
    }
}
