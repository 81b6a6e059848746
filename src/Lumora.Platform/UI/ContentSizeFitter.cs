/*
 * Resizes its rectangle one axis at a time, width in LayoutHorizontal and height in
 * LayoutVertical, both through Fit. RememberInputs records the resulting size, and InputsChanged
 * reports any later difference from it.
 */
using System.Numerics;

namespace Lumora.Platform.UI;

/// <summary>Sizes its own rectangle to its content: the preferred (or minimum) size of the layout elements on it.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;
    private Vector2 _seenSize;

    public FitMode HorizontalFit { get => _horizontalFit; set => Set(ref _horizontalFit, value); }

    public FitMode VerticalFit { get => _verticalFit; set => Set(ref _verticalFit, value); }

    internal override void LayoutHorizontal() => Fit(0, _horizontalFit);

    internal override void LayoutVertical() => Fit(1, _verticalFit);

    internal override bool InputsChanged() => RectTransform.Size != _seenSize;

    internal override void RememberInputs() => _seenSize = RectTransform.Size;

    private void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis keeps whatever size it has, so width and height can be fitted
        // independently.
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        // Any remaining mode other than MinSize takes the preferred size.
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(RectTransform, axis) : LayoutUtility.GetPreferredSize(RectTransform, axis);
        RectTransform.SetSizeWithCurrentAnchors(axis, size);
    }
}
