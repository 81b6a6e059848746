using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>Keeps the AR session object active only while the AR screen sits centred (its x within ±10), unless the holder is active.</summary>
public sealed class ArSessionEnabler : Component
{
    public SceneObject? arSessionObject;
    public SceneObject? arScreenHolder;
    public RectTransform? arScreen;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (arScreenHolder is { ActiveInHierarchy: true } || arScreen is null)
        {
            return;
        }
        var x = arScreen.AnchoredPosition.X;
        arSessionObject?.SetActive(x > -10 && x < 10);
    }
}
