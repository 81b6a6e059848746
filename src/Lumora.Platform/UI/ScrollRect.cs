using System.Numerics;

namespace Lumora.Platform.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle unless
/// set) along the allowed axes. Released with speed it glides on (<see cref="Inertia"/>, slowing by
/// <see cref="DecelerationRate"/> per second); past an edge it springs back (elastic) or stops (clamped).
/// Normalised positions run 0 to 1: left to right, bottom to top (1 is the top).
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IDragDirectionFilter
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _scrolling;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per scroll-wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public UIEvent<PointerEventData> OnBeginDragEvent { get; } = new();

    public UIEvent<PointerEventData> OnEndDragEvent { get; } = new();

    protected RectTransform ViewRect => Viewport ?? RectTransform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Takes drags along an axis it scrolls: a one-axis view leaves drags mostly across it to the views above.</summary>
    public virtual bool AcceptsDrag(Vector2 delta)
    {
        if (Horizontal && Vertical)
        {
            return true;
        }
        var sideways = MathF.Abs(delta.X) >= MathF.Abs(delta.Y);
        return Horizontal ? sideways : Vertical && !sideways;
    }

    /// <summary>Stops any glide or spring.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }
        _pointerStart = eventData.PressPosition / eventData.ScaleFactor;
        _contentStart = Content.AnchoredPosition;
        IsDragging = true;
        Velocity = Vector2.Zero;
        OnBeginDragEvent.Invoke(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is null)
        {
            return;
        }
        var delta = (eventData.Position / eventData.ScaleFactor) - _pointerStart;
        var position = _contentStart + Restrict(delta);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Size;
            position.X -= RubberDelta(offset.X, view.X);
            position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging)
        {
            return;
        }
        IsDragging = false;
        OnEndDragEvent.Invoke(eventData);
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }
        var delta = eventData.ScrollDelta * ScrollSensitivity;
        // The wheel scrolls the content's only axis whichever way it turns; upwards shows what is above.
        if (Vertical && !Horizontal && delta.Y == 0)
        {
            delta = new Vector2(0, delta.X);
        }
        var position = Content.AnchoredPosition + Restrict(new Vector2(-delta.X, -delta.Y));
        if (MovementType != MovementType.Unrestricted)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }
        _scrolling = true;
        SetContentPosition(position);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Step(World.Clock.UnscaledDeltaTime);
    }

    /// <summary>Glides, springs and measures drag speed for one frame of <paramref name="deltaTime"/> seconds.</summary>
    protected virtual void Step(float deltaTime)
    {
        if (Content is null || deltaTime <= 0)
        {
            return;
        }
        var offset = CalculateOffset(Vector2.Zero);
        var velocity = Velocity;
        if (!IsDragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var speed = axis == 0 ? velocity.X : velocity.Y;
                var along = axis == 0 ? position.X : position.Y;
                var off = axis == 0 ? offset.X : offset.Y;
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    along = Damping.SmoothDamp(along, along + off, ref speed, _scrolling ? Elasticity * 3f : Elasticity, deltaTime);
                    if (MathF.Abs(speed) < 1f)
                    {
                        speed = 0;
                    }
                }
                else if (Inertia)
                {
                    speed *= MathF.Pow(DecelerationRate, deltaTime);
                    if (MathF.Abs(speed) < 1f)
                    {
                        speed = 0;
                    }
                    along += speed * deltaTime;
                }
                else
                {
                    speed = 0;
                }
                if (axis == 0)
                {
                    position.X = along;
                    velocity.X = speed;
                }
                else
                {
                    position.Y = along;
                    velocity.Y = speed;
                }
            }
            if (MovementType == MovementType.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }
            Velocity = Restrict(velocity);
            SetContentPosition(position);
        }
        if (IsDragging)
        {
            var dragVelocity = (Content.AnchoredPosition - _previousPosition) / deltaTime;
            Velocity = Vector2.Lerp(Velocity, dragVelocity, MathF.Min(1f, deltaTime * 10f));
        }
        _previousPosition = Content.AnchoredPosition;
        _scrolling = false;
    }

    /// <summary>Moves the content, raising <see cref="OnValueChanged"/> when it moved.</summary>
    protected void SetContentPosition(Vector2 position)
    {
        if (Content is null)
        {
            return;
        }
        position = new Vector2(Horizontal ? position.X : Content.AnchoredPosition.X, Vertical ? position.Y : Content.AnchoredPosition.Y);
        if (position == Content.AnchoredPosition)
        {
            return;
        }
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content must move, after moving by <paramref name="delta"/>, to lie within the edges.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        if (Content is null || MovementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }
        var view = ViewRect.CanvasRect;
        var content = Content.CanvasRect.Offset(delta);
        return new Vector2(
            Horizontal ? AxisOffset(view.XMin, view.XMax, content.XMin, content.XMax, Content.Pivot.X) : 0,
            Vertical ? AxisOffset(view.YMin, view.YMax, content.YMin, content.YMax, Content.Pivot.Y) : 0);
    }

    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax, float pivot)
    {
        var excess = (contentMax - contentMin) - (viewMax - viewMin);
        if (excess < 0)
        {
            // Content smaller than the view sits where its pivot says (a top pivot keeps it at the top).
            var wantedMin = viewMin - (excess * pivot);
            return wantedMin - contentMin;
        }
        if (contentMin > viewMin)
        {
            return viewMin - contentMin;
        }
        return contentMax < viewMax ? viewMax - contentMax : 0;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
        {
            return 0;
        }
        var view = ViewRect.CanvasRect;
        var content = Content.CanvasRect;
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var contentMin = axis == 0 ? content.XMin : content.YMin;
        var excess = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (excess <= 0)
        {
            return contentMin < viewMin ? 1 : 0;
        }
        return (viewMin - contentMin) / excess;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
        {
            return;
        }
        var view = ViewRect.CanvasRect;
        var content = Content.CanvasRect;
        var excess = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (excess <= 0)
        {
            return;
        }
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var contentMin = axis == 0 ? content.XMin : content.YMin;
        var move = viewMin - (value * excess) - contentMin;
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? position with { X = position.X + move } : position with { Y = position.Y + move };
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private Vector2 Restrict(Vector2 value) => new(Horizontal ? value.X : 0, Vertical ? value.Y : 0);

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);
}
