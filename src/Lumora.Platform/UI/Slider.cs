/*
 * Keeps one number inside a range and mirrors it in the anchors of two optional rectangles. A
 * press or drag becomes a fraction of the track, passes through NormalizedValue to Value, and ends
 * in Set, which rounds, clamps, stores, redraws and, if asked, raises the event. The range setters
 * take the same path silently. Direction, WholeNumbers and the two rectangles are plain
 * properties, so a change to them shows only at the next Set or enable.
 */
using System.Numerics;

namespace Lumora.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by <see cref="FillRect"/> (stretched
/// from the start to the value) and <see cref="HandleRect"/> (at the value); pressing or dragging sets it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public UIEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Pulls the stored value into the new range without an event: raising the minimum to
            // 0.5 turns 0.2 into 0.5.
            Set(_value, notify: false);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: false);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : (_value - _min) / (_max - _min);
        set => Value = _min + ((_max - _min) * Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void SetFromPointer(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        // The fill's anchors are fractions of its parent, so the pointer is measured against that
        // parent; the fill itself changes size with the value.
        var area = (FillRect?.ParentRectTransform ?? RectTransform).ScreenRect;
        var point = eventData.Position;
        // With X 100 and width 200, a pointer at 150 gives 0.25 left to right and 0.75 right to
        // left.
        var fraction = Direction switch
        {
            SliderDirection.LeftToRight => (point.X - area.X) / area.Width,
            SliderDirection.RightToLeft => (area.XMax - point.X) / area.Width,
            SliderDirection.BottomToTop => (point.Y - area.Y) / area.Height,
            _ => (area.YMax - point.Y) / area.Height,
        };
        // A zero-sized area divides to infinity or NaN, and Math.Clamp would let NaN through into
        // the value.
        if (float.IsFinite(fraction))
        {
            NormalizedValue = fraction;
        }
    }

    private void Set(float value, bool notify)
    {
        // Bounds are set one at a time and may cross for a while; Math.Clamp throws when its
        // minimum exceeds its maximum.
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        // Clamping comes last, so a fractional bound wins over rounding: 2.8 with a maximum of 2.5
        // rounds to 3, then ends at 2.5.
        value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, low, high);
        if (value == _value)
        {
            // The same value can sit at a different fraction once a bound has moved.
            ShowValue();
            return;
        }
        _value = value;
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Anchors the fill from the start to the value and the handle at the value.</summary>
    private void ShowValue()
    {
        var t = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is { IsDestroyed: false } fill)
        {
            // At t 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed.
            var (min, max) = reversed ? (1f - t, 1f) : (0f, t);
            fill.AnchorMin = horizontal ? new Vector2(min, 0) : new Vector2(0, min);
            fill.AnchorMax = horizontal ? new Vector2(max, 1) : new Vector2(1, max);
        }
        if (HandleRect is { IsDestroyed: false } handle)
        {
            var at = reversed ? 1f - t : t;
            handle.AnchorMin = horizontal ? new Vector2(at, 0) : new Vector2(0, at);
            handle.AnchorMax = horizontal ? new Vector2(at, 1) : new Vector2(1, at);
        }
    }
}
