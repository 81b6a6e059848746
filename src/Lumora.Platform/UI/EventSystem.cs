using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Input;

namespace Lumora.Platform.UI;

/// <summary>
/// Turns the frame's touches into UI events, right after input is polled. A touch goes to the topmost raycast
/// target under it (canvas sorting order, then hierarchy order); the press, release and click go to the nearest
/// object on the way up that handles them; once the finger has moved <see cref="DragThreshold"/> pixels the drag
/// goes to the nearest object that handles drags (the pressed control, or a scroll or page view above it), and
/// a press taken over by another object's drag is no click. It also holds the keyboard focus, which Tab moves to
/// the next text field and Shift+Tab to the one before (<see cref="FocusOrder"/>).
/// </summary>
public sealed class EventSystem : Component
{
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly List<int> _fingersOverUI = [];
    private readonly List<int> _lifted = [];
    private Action? _process;

    /// <summary>The active event system of <paramref name="world"/>, or null.</summary>
    public static EventSystem? Of(World world) => UIRoot.Of(world).EventSystem;

    /// <summary>How far a finger moves, in window pixels, before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object with keyboard focus, or null.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>Whether the finger is over a raycast target of the UI this frame.</summary>
    public bool IsPointerOverUI(int fingerId) => _fingersOverUI.Contains(fingerId);

    /// <summary>Whether any finger is over the UI this frame.</summary>
    public bool IsPointerOverUI() => _fingersOverUI.Count > 0;

    /// <summary>Moves keyboard focus, telling the old and the new holder.</summary>
    public void SetSelected(SceneObject? selected)
    {
        if (ReferenceEquals(selected, Selected))
        {
            return;
        }
        var previous = Selected;
        Selected = selected;
        if (previous.IsAlive())
        {
            ExecuteAll<IDeselectHandler, object?>(previous!, null, static (h, _) => h.OnDeselect());
        }
        if (selected.IsAlive())
        {
            ExecuteAll<ISelectHandler, object?>(selected!, null, static (h, _) => h.OnSelect());
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UIRoot.Of(World).EventSystem = this;
        _process ??= Process;
        World.InputPhase += _process;
    }

    protected override void OnDisable()
    {
        World.InputPhase -= _process;
        var root = UIRoot.Of(World);
        if (ReferenceEquals(root.EventSystem, this))
        {
            root.EventSystem = null;
        }
        _pointers.Clear();
        _fingersOverUI.Clear();
        base.OnDisable();
    }

    private void Process()
    {
        var input = World.Input;
        var root = UIRoot.Of(World);
        _fingersOverUI.Clear();
        if (input.TouchCount > 0 || input.ScrollDelta != Vector2.Zero || _pointers.Count > 0)
        {
            root.RefreshForInput();
        }
        for (var i = 0; i < input.TouchCount; i++)
        {
            HandleTouch(root, input.GetTouch(i));
        }
        CancelVanishedFingers(input);
        if (input.ScrollDelta != Vector2.Zero && input.PointerPosition is { } pointer)
        {
            HandleScroll(root, pointer, input.ScrollDelta);
        }
        if (Selected is not null && (!Selected.IsAlive() || !Selected.ActiveInHierarchy))
        {
            SetSelected(null);
        }
        // A frame's keys reach the focused field before a Tab moves on: characters typed just ahead of the Tab
        // arrive in the same frame and belong to the field they were typed into.
        if (Selected is not null)
        {
            ExecuteAll<IKeyboardHandler, InputState>(Selected, input, static (h, i) => h.OnKeyboard(i));
        }
        if (input.WasKeyPressed(UIKeys.Tab) || input.WasKeyPressed(UIKeys.ShiftTab))
        {
            SetSelected(FocusOrder.Next(World, Selected, forward: !input.WasKeyPressed(UIKeys.ShiftTab)));
        }
    }

    private void HandleTouch(UIRoot root, Touch touch)
    {
        var hit = root.Raycast(touch.Position)?.SceneObject;
        if (hit is not null)
        {
            _fingersOverUI.Add(touch.FingerId);
        }
        if (!_pointers.TryGetValue(touch.FingerId, out var data))
        {
            if (touch.Phase is not (TouchPhase.Began or TouchPhase.Ended))
            {
                return;
            }
            data = new PointerEventData { FingerId = touch.FingerId };
            _pointers[touch.FingerId] = data;
            Press(data, touch, hit);
            if (touch.Phase == TouchPhase.Began)
            {
                return;
            }
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            // A press we never saw end: finish it quietly and start over.
            Release(data, null, click: false);
            Press(data, touch, hit);
            return;
        }
        data.Delta = touch.Position - data.Position;
        data.Position = touch.Position;
        data.PointerCurrent = hit;
        Hover(data, touch.Phase is TouchPhase.Ended or TouchPhase.Canceled ? null : hit);
        switch (touch.Phase)
        {
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Move(data);
                break;
            case TouchPhase.Ended:
                Move(data);
                Release(data, hit, click: true);
                _pointers.Remove(touch.FingerId);
                break;
            default:
                Release(data, hit, click: false);
                _pointers.Remove(touch.FingerId);
                break;
        }
    }

    private void Press(PointerEventData data, Touch touch, SceneObject? hit)
    {
        data.Position = touch.Position;
        data.PressPosition = touch.Position;
        data.Delta = Vector2.Zero;
        data.PressTime = World.Clock.UnscaledTime;
        data.PointerCurrent = hit;
        data.IsDragging = false;
        data.EligibleForClick = true;
        data.ClickCount = touch.TapCount;
        data.ScaleFactor = hit?.GetComponent<RectTransform>()?.Canvas?.ScaleFactor ?? 1f;
        var press = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        data.PointerPress = press;
        data.ClickTarget = FindHandler<IPointerClickHandler>(hit);
        data.PointerDrag = FindHandler<IDragHandler>(hit);
        SetSelected(FindHandler<IKeyboardHandler>(hit));
        Hover(data, hit);
        if (press is not null)
        {
            ExecuteAll<IPointerDownHandler>(press, data, static (h, d) => h.OnPointerDown(d));
        }
        if (data.PointerDrag is not null)
        {
            ExecuteAll<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
        }
    }

    private void Move(PointerEventData data)
    {
        var drag = data.PointerDrag;
        if (drag is null || !drag.IsAlive())
        {
            return;
        }
        if (!data.IsDragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold)
            {
                return;
            }
            drag = ChooseDragTarget(drag, data.Position - data.PressPosition);
            data.PointerDrag = drag;
            data.IsDragging = true;
            ExecuteAll<IBeginDragHandler>(drag, data, static (h, d) => h.OnBeginDrag(d));
            if (!ReferenceEquals(data.PointerPress, drag))
            {
                // The drag belongs to another object (a scroll view): the press is over and will not click.
                if (data.PointerPress.IsAlive())
                {
                    ExecuteAll<IPointerUpHandler>(data.PointerPress!, data, static (h, d) => h.OnPointerUp(d));
                }
                data.PointerPress = null;
                data.EligibleForClick = false;
            }
        }
        ExecuteAll<IDragHandler>(drag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerEventData data, SceneObject? hit, bool click)
    {
        var press = data.PointerPress;
        if (press.IsAlive())
        {
            ExecuteAll<IPointerUpHandler>(press!, data, static (h, d) => h.OnPointerUp(d));
        }
        var clickTarget = data.ClickTarget;
        data.ClickTarget = null;
        if (click && data.EligibleForClick && clickTarget.IsAlive() && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), clickTarget))
        {
            ExecuteAll<IPointerClickHandler>(clickTarget!, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.IsDragging && data.PointerDrag.IsAlive())
        {
            ExecuteAll<IEndDragHandler>(data.PointerDrag!, data, static (h, d) => h.OnEndDrag(d));
        }
        data.IsDragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        Hover(data, null);
    }

    /// <summary>Tells the objects the finger leaves and enters.</summary>
    private static void Hover(PointerEventData data, SceneObject? hit)
    {
        var entered = FindHandler<IPointerEnterHandler>(hit);
        if (ReferenceEquals(entered, data.PointerEnter))
        {
            return;
        }
        var left = data.PointerEnter;
        data.PointerEnter = entered;
        if (left.IsAlive())
        {
            ExecuteAll<IPointerExitHandler>(left!, data, static (h, d) => h.OnPointerExit(d));
        }
        if (entered is not null)
        {
            ExecuteAll<IPointerEnterHandler>(entered, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    /// <summary>The first drag handler from <paramref name="first"/> upwards that takes a drag in this direction; the first if none does.</summary>
    private static SceneObject ChooseDragTarget(SceneObject first, Vector2 delta)
    {
        for (var candidate = first; candidate is not null; candidate = FindHandler<IDragHandler>(candidate.Parent))
        {
            if (AcceptsDrag(candidate, delta))
            {
                return candidate;
            }
        }
        return first;
    }

    private static bool AcceptsDrag(SceneObject candidate, Vector2 delta)
    {
        var components = candidate.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDragDirectionFilter filter && components[i].IsActiveAndEnabled && !filter.AcceptsDrag(delta))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A finger held down that no longer appears in the input is treated as cancelled.</summary>
    private void CancelVanishedFingers(InputState input)
    {
        if (_pointers.Count == 0)
        {
            return;
        }
        _lifted.Clear();
        foreach (var fingerId in _pointers.Keys)
        {
            var present = false;
            for (var i = 0; i < input.TouchCount && !present; i++)
            {
                present = input.GetTouch(i).FingerId == fingerId;
            }
            if (!present)
            {
                _lifted.Add(fingerId);
            }
        }
        foreach (var fingerId in _lifted)
        {
            Release(_pointers[fingerId], null, click: false);
            _pointers.Remove(fingerId);
        }
    }

    private void HandleScroll(UIRoot root, Vector2 position, Vector2 delta)
    {
        var target = FindHandler<IScrollHandler>(root.Raycast(position)?.SceneObject);
        if (target is null)
        {
            return;
        }
        var data = new PointerEventData { FingerId = -1, Position = position, ScrollDelta = delta };
        ExecuteAll<IScrollHandler>(target, data, static (h, d) => h.OnScroll(d));
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled handler of the kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var current = start; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return current;
                }
            }
        }
        return null;
    }

    private static void ExecuteAll<T>(SceneObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class =>
        ExecuteAll<T, PointerEventData>(target, data, call);

    private static void ExecuteAll<T, TArgument>(SceneObject target, TArgument argument, Action<T, TArgument> call) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, argument);
                }
                catch (Exception exception)
                {
                    Logging.Log.Exception(exception);
                }
            }
        }
    }
}
