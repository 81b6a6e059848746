/*
 * Supplies sizes that LayoutUtility compares with those of the object's other enabled layout
 * elements, keeping the largest, so a preferred width of 50 here loses to 80 from another.
 */
namespace Lumora.Platform.UI;

/// <summary>Overrides the sizes a layout group reads for this object; a negative value leaves a size to others.</summary>
public sealed class LayoutElement : UIBehaviour, ILayoutElement
{
    private float _minWidth = -1, _preferredWidth = -1, _flexibleWidth = -1;
    private float _minHeight = -1, _preferredHeight = -1, _flexibleHeight = -1;
    private bool _ignoreLayout;

    /// <summary>
    /// While the component is enabled, true takes the object out of its parent group; the sizes
    /// below are then skipped too.
    /// </summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }

    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }

    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }

    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }

    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }

    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        if (SceneObject is not null)
        {
            // A group's InputsChanged sees its own size and its children's identity and active
            // state, not these values, so only this mark reports the change.
            LayoutUtility.MarkDirtyIfLaidOut(RectTransform);
        }
    }
}
