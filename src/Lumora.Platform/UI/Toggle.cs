namespace Lumora.Platform.UI;

/// <summary>
/// An on/off control. A tap flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/>;
/// <see cref="SetIsOnWithoutNotify"/> sets the state without running the handlers. <see cref="Graphic"/> (the
/// check mark or knob) is shown while on, <see cref="OffGraphic"/> while off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;
    private Graphic? _offGraphic;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic shown while on; it takes the current state when assigned.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    /// <summary>The graphic shown while off; it takes the current state when assigned.</summary>
    public Graphic? OffGraphic
    {
        get => _offGraphic;
        set
        {
            _offGraphic = value;
            ShowState();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group in which at most one toggle is on.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn)
            {
                _group?.NotifyOn(this, notify: true);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Flips the toggle as a tap would, when interactable; a group may refuse to switch its last one off.</summary>
    public void Press()
    {
        if (!IsInteractable())
        {
            return;
        }
        if (_isOn && _group is { AllowSwitchOff: false })
        {
            return;
        }
        IsOn = !_isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState();
    }

    protected override void OnDestroy()
    {
        _group?.Remove(this);
        base.OnDestroy();
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }
        _isOn = value;
        ShowState();
        if (value)
        {
            _group?.NotifyOn(this, notify);
        }
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowState()
    {
        if (Graphic is { IsDestroyed: false } on)
        {
            on.Enabled = _isOn;
        }
        if (OffGraphic is { IsDestroyed: false } off)
        {
            off.Enabled = !_isOn;
        }
    }
}
