using System.Text;
using Lumora.Platform.Input;
using Lumora.Platform.Rendering;
using Label = Lumora.Platform.UI.Text;

namespace Lumora.Platform.UI;

/// <summary>
/// A single-line text entry. A press focuses it (keyboard focus in the event system) and puts the caret where
/// the finger is; typed text and the keys of <see cref="UIKeys"/> edit it while focused. Copy, cut and paste go
/// through the registered <see cref="IClipboard"/>. A password field shows <see cref="AsteriskChar"/>s and keeps
/// its text off the clipboard. <see cref="OnValueChanged"/> follows every edit; <see cref="OnEndEdit"/> comes
/// when focus leaves or Enter is pressed.
/// </summary>
public sealed class InputField : Selectable, IKeyboardHandler, ISelectHandler, IDeselectHandler
{
    private string _text = "";
    private int _caret;
    private int _anchor;
    private float _lastEditTime;
    private ContentType _contentType;

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>The label that shows the text; the field keeps its content in step.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>A graphic the field moves to the caret and shows while the caret blinks on (optional).</summary>
    public Graphic? CaretGraphic { get; set; }

    /// <summary>A graphic the field stretches over the selection and shows while there is one (optional).</summary>
    public Graphic? SelectionGraphic { get; set; }

    public ContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            UpdateDisplay();
        }
    }

    public char AsteriskChar { get; set; } = '•';

    /// <summary>The most characters the text may have; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Seconds the caret stays on, and off, while blinking.</summary>
    public float CaretBlinkRate { get; set; } = 0.53f;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Caret index in the text, 0 to its length.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            _anchor = _caret;
            CaretMoved();
        }
    }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor => _anchor;

    public int SelectionStart => Math.Min(_caret, _anchor);

    public int SelectionEnd => Math.Max(_caret, _anchor);

    public bool HasSelection => _caret != _anchor;

    public string SelectedText => _text[SelectionStart..SelectionEnd];

    /// <summary>The text as shown: masked for a password.</summary>
    public string DisplayText => _contentType == ContentType.Password ? new string(AsteriskChar, _text.Length) : _text;

    /// <summary>Whether the renderer draws the caret this frame (focused, blink phase on, nothing selected).</summary>
    public bool CaretVisible =>
        IsFocused && !HasSelection && ((World.Clock.UnscaledTime - _lastEditTime) % (CaretBlinkRate * 2f)) < CaretBlinkRate;

    /// <summary>How far the text is moved left so the caret stays in view, in canvas units.</summary>
    public float ScrollOffset { get; private set; }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Selects a range; the caret goes to <paramref name="end"/>.</summary>
    public void Select(int start, int end)
    {
        _anchor = Math.Clamp(start, 0, _text.Length);
        _caret = Math.Clamp(end, 0, _text.Length);
        CaretMoved();
    }

    public void SelectAll() => Select(0, _text.Length);

    /// <summary>Takes the keyboard focus.</summary>
    public void ActivateInputField() => UIRoot.Of(World).EventSystem?.SetSelected(SceneObject);

    /// <summary>Gives the keyboard focus up (ending the edit).</summary>
    public void DeactivateInputField()
    {
        if (UIRoot.Of(World).EventSystem is { } events && events.Selected == SceneObject)
        {
            events.SetSelected(null);
        }
        else if (IsFocused)
        {
            OnDeselect();
        }
    }

    public void OnSelect()
    {
        if (!IsInteractable())
        {
            return;
        }
        IsFocused = true;
        CaretPosition = _text.Length;
        ApplyTint();
    }

    public void OnDeselect()
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        _anchor = _caret;
        ApplyTint();
        UpdateDisplay();
        OnEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsFocused)
        {
            CaretPosition = CaretIndexAt(eventData.Position.X);
        }
    }

    public void OnKeyboard(InputState input)
    {
        if (!IsFocused || !IsInteractable())
        {
            return;
        }
        if (input.TypedText.Length > 0)
        {
            Insert(input.TypedText);
        }
        foreach (var key in input.KeysPressed)
        {
            HandleKey(key);
            if (!IsFocused)
            {
                return;
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateDisplay();
        Cover(CaretGraphic, false, Rect.Empty);
        Cover(SelectionGraphic, false, Rect.Empty);
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        Cover(CaretGraphic, false, Rect.Empty);
        Cover(SelectionGraphic, false, Rect.Empty);
        base.OnDisable();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Cover(CaretGraphic, CaretVisible, CaretRect);
        Cover(SelectionGraphic, IsFocused && HasSelection, SelectionRect);
    }

    /// <summary>Shows a graphic over a window rectangle, or hides it.</summary>
    private static void Cover(Graphic? graphic, bool shown, Rect screenRect)
    {
        if (graphic is not { IsDestroyed: false })
        {
            return;
        }
        graphic.Enabled = shown;
        if (!shown || graphic.RectTransform.ParentRectTransform is not { } parent)
        {
            return;
        }
        var scale = graphic.RectTransform.Canvas?.ScaleFactor ?? 1f;
        var rect = graphic.RectTransform;
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.Zero;
        rect.Pivot = System.Numerics.Vector2.Zero;
        rect.SizeDelta = screenRect.Size / scale;
        rect.AnchoredPosition = (screenRect.Min / scale) - parent.CanvasRect.Min;
    }

    private void HandleKey(string key)
    {
        switch (key)
        {
            case UIKeys.Backspace:
                if (!HasSelection && _caret > 0)
                {
                    _anchor = _caret - 1;
                }
                Insert("");
                break;
            case UIKeys.Delete:
                if (!HasSelection && _caret < _text.Length)
                {
                    _anchor = _caret + 1;
                }
                Insert("");
                break;
            case UIKeys.Left:
                CaretPosition = HasSelection ? SelectionStart : _caret - 1;
                break;
            case UIKeys.Right:
                CaretPosition = HasSelection ? SelectionEnd : _caret + 1;
                break;
            case UIKeys.Home:
                CaretPosition = 0;
                break;
            case UIKeys.End:
                CaretPosition = _text.Length;
                break;
            case UIKeys.ShiftLeft:
                Select(_anchor, _caret - 1);
                break;
            case UIKeys.ShiftRight:
                Select(_anchor, _caret + 1);
                break;
            case UIKeys.ShiftHome:
                Select(_anchor, 0);
                break;
            case UIKeys.ShiftEnd:
                Select(_anchor, _text.Length);
                break;
            case UIKeys.SelectAll:
                SelectAll();
                break;
            case UIKeys.Copy:
                if (HasSelection && _contentType != ContentType.Password)
                {
                    Clipboard.SetText(SelectedText);
                }
                break;
            case UIKeys.Cut:
                if (HasSelection && _contentType != ContentType.Password)
                {
                    Clipboard.SetText(SelectedText);
                    Insert("");
                }
                break;
            case UIKeys.Paste:
                Insert(Clipboard.GetText());
                break;
            case UIKeys.Enter:
                OnSubmit.Invoke(_text);
                DeactivateInputField();
                break;
            case UIKeys.Escape:
                DeactivateInputField();
                break;
        }
    }

    /// <summary>Replaces the selection (or inserts at the caret) with the accepted part of <paramref name="typed"/>.</summary>
    private void Insert(string typed)
    {
        var accepted = Filter(typed);
        var start = SelectionStart;
        var end = SelectionEnd;
        if (CharacterLimit > 0)
        {
            var room = CharacterLimit - (_text.Length - (end - start));
            if (room < accepted.Length)
            {
                accepted = accepted[..Math.Max(0, room)];
            }
        }
        if (accepted.Length == 0 && start == end)
        {
            return;
        }
        var text = string.Concat(_text.AsSpan(0, start), accepted, _text.AsSpan(end));
        _caret = start + accepted.Length;
        _anchor = _caret;
        SetText(text, notify: true);
    }

    private string Filter(string typed)
    {
        var result = new StringBuilder(typed.Length);
        foreach (var c in typed)
        {
            if (char.IsControl(c))
            {
                continue;
            }
            var accept = _contentType switch
            {
                ContentType.EmailAddress => !char.IsWhiteSpace(c),
                ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && SelectionStart == 0 && result.Length == 0 && !_text[SelectionEnd..].Contains('-')),
                _ => true,
            };
            if (accept)
            {
                result.Append(c);
            }
        }
        return result.ToString();
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }
        if (value == _text)
        {
            return;
        }
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        _anchor = Math.Clamp(_anchor, 0, _text.Length);
        CaretMoved();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private IClipboard Clipboard
    {
        get
        {
            if (World.Services.TryGet<IClipboard>() is { } clipboard)
            {
                return clipboard;
            }
            var memory = new MemoryClipboard();
            World.Services.Register<IClipboard>(memory);
            return memory;
        }
    }

    private void CaretMoved()
    {
        if (SceneObject is null)
        {
            return;
        }
        _lastEditTime = World.Clock.UnscaledTime;
        UpdateDisplay();
    }

    /// <summary>Shows the text or the placeholder and scrolls the text so the caret is in view.</summary>
    private void UpdateDisplay()
    {
        if (TextComponent is { IsDestroyed: false } label)
        {
            label.RichText = false;
            label.Wrap = false;
            label.Content = DisplayText;
            ScrollOffset = ComputeScrollOffset(label);
            var position = label.RectTransform.AnchoredPosition;
            label.RectTransform.AnchoredPosition = position with { X = -ScrollOffset };
        }
        if (Placeholder is { IsDestroyed: false } placeholder)
        {
            placeholder.Enabled = _text.Length == 0;
        }
    }

    private float ComputeScrollOffset(Label label)
    {
        var area = (label.RectTransform.ParentRectTransform ?? label.RectTransform).Size.X;
        var measurer = label.Measurer;
        var display = DisplayText;
        var textWidth = measurer.MeasureWidth(display, label.FontSize, label.Style);
        if (textWidth <= area || area <= 0)
        {
            return 0;
        }
        var caretX = measurer.MeasureWidth(display.AsSpan(0, _caret), label.FontSize, label.Style);
        var offset = Math.Clamp(ScrollOffset, 0, textWidth - area);
        if (caretX - offset > area)
        {
            offset = caretX - area;
        }
        else if (caretX < offset)
        {
            offset = caretX;
        }
        return offset;
    }

    /// <summary>The caret index nearest to a window x coordinate.</summary>
    private int CaretIndexAt(float screenX)
    {
        if (TextComponent is not { IsDestroyed: false } label || label.Lines.Count == 0)
        {
            return _text.Length;
        }
        var scale = label.RectTransform.Canvas?.ScaleFactor ?? 1f;
        var x = (screenX / scale) - label.GetLineRect(0).X;
        var display = DisplayText;
        var measurer = label.Measurer;
        var previous = 0f;
        for (var i = 1; i <= display.Length; i++)
        {
            var width = measurer.MeasureWidth(display.AsSpan(0, i), label.FontSize, label.Style);
            if (x < (previous + width) * 0.5f)
            {
                return i - 1;
            }
            previous = width;
        }
        return display.Length;
    }

    /// <summary>The caret's rectangle in window pixels, for drawing.</summary>
    public Rect CaretRect => RangeRect(_caret, _caret, 3f);

    /// <summary>The selection's rectangle in window pixels, for drawing.</summary>
    public Rect SelectionRect => RangeRect(SelectionStart, SelectionEnd, 0f);

    private Rect RangeRect(int start, int end, float minimumWidth)
    {
        if (TextComponent is not { IsDestroyed: false } label)
        {
            return Rect.Empty;
        }
        var scale = label.RectTransform.Canvas?.ScaleFactor ?? 1f;
        var display = DisplayText;
        var measurer = label.Measurer;
        var line = label.Lines.Count > 0 ? label.GetLineRect(0) : new Rect(label.RectTransform.CanvasRect.X, label.RectTransform.CanvasRect.Center.Y - (label.LineHeight * 0.5f), 0, label.LineHeight);
        var x0 = line.X + measurer.MeasureWidth(display.AsSpan(0, start), label.FontSize, label.Style);
        var x1 = line.X + measurer.MeasureWidth(display.AsSpan(0, end), label.FontSize, label.Style);
        return new Rect(x0, line.Y, MathF.Max(x1 - x0, minimumWidth / scale), line.Height).Scaled(scale);
    }
}
