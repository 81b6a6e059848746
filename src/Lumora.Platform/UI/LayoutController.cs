namespace Lumora.Platform.UI;

/// <summary>
/// A component that sets rectangles: layout groups (their children) and fitters (their own). The canvas runs all
/// of its controllers, parents first, widths before heights, when something laid out under it changed; between
/// changes a controller costs one cheap check of its inputs per frame.
/// </summary>
public abstract class LayoutController : UIBehaviour
{
    internal int Depth { get; set; }

    internal abstract void LayoutHorizontal();

    internal abstract void LayoutVertical();

    /// <summary>Whether what the layout depends on changed since <see cref="RememberInputs"/> without a dirty mark.</summary>
    internal abstract bool InputsChanged();

    internal abstract void RememberInputs();

    protected override void OnEnable()
    {
        base.OnEnable();
        UIRoot.Of(World).Register(this);
        RectTransform.Canvas?.MarkLayoutDirty();
    }

    protected override void OnDisable()
    {
        UIRoot.Of(World).Unregister(this);
        RectTransform.Canvas?.MarkLayoutDirty();
        base.OnDisable();
    }

    /// <summary>Settings changed: lay out again.</summary>
    protected void SetDirty()
    {
        if (SceneObject is not null)
        {
            RectTransform.Canvas?.MarkLayoutDirty();
        }
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        SetDirty();
    }
}
