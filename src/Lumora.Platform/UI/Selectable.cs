namespace Lumora.Platform.UI;

/// <summary>
/// Base of the controls a finger operates. It follows its press state and tints <see cref="TargetGraphic"/> by
/// <see cref="Colors"/>; it does not react while not <see cref="Interactable"/> or under a group that is not.
/// </summary>
public abstract class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the state; by default a graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Where keyboard and controller navigation goes from here.</summary>
    public Navigation Navigation { get; set; }

    public bool IsPressed { get; private set; }

    public SelectionState State => !IsInteractable() ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsSelected ? SelectionState.Selected
        : SelectionState.Normal;

    /// <summary>Whether it holds the event system's keyboard focus.</summary>
    public bool IsSelected => UIRoot.Of(World).EventSystem?.Selected == SceneObject;

    /// <summary>Interactable itself and under no group that is not.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled)
        {
            return false;
        }
        for (var current = SceneObject; current is not null; current = current.Parent)
        {
            if (current.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                if (!group.Interactable)
                {
                    return false;
                }
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsPressed = true;
            ApplyTint();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTint();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        TargetGraphic ??= SceneObject.GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ApplyTint();
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        base.OnDisable();
    }

    /// <summary>Puts the current state's tint on the target graphic.</summary>
    protected void ApplyTint()
    {
        if (TargetGraphic is { } graphic && !graphic.IsDestroyed)
        {
            graphic.Tint = Colors.For(State);
        }
    }
}
