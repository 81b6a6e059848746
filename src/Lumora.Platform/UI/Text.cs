using System.Numerics;
using Lumora.Platform.Rendering;

namespace Lumora.Platform.UI;

/// <summary>
/// A text label. With <see cref="RichText"/> on, colour and link tags in <see cref="Content"/> are parsed into
/// <see cref="Runs"/> and <see cref="Links"/> over <see cref="PlainText"/>; lines are wrapped to the rectangle's
/// width with the registered <see cref="ITextMeasurer"/>. Touching a link raises <see cref="OnLinkClicked"/>.
/// </summary>
public sealed class Text : Graphic, ILayoutElement, IPointerClickHandler
{
    private readonly List<TextRun> _runs = [];
    private readonly List<TextLink> _links = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<TextLine> _unwrapped = [];
    private readonly List<TextLine> _measured = [];
    private string _content = "";
    private string _plain = "";
    private bool _parsed;
    private float _fontSize = 40f;
    private FontStyle _style;
    private bool _wrap = true;
    private bool _richText = true;
    private TextOverflow _overflow;
    private float _lineSpacing = 1f;
    private int _settingsVersion;
    private int _linesVersion = -1;
    private float _linesWidth = float.NaN;
    private float _linesHeight = float.NaN;
    private ITextMeasurer? _linesMeasurer;
    private int _unwrappedVersion = -1;

    /// <summary>The label's text as set, tags included.</summary>
    public string Content
    {
        get => _content;
        set
        {
            value ??= "";
            if (value == _content)
            {
                return;
            }
            _content = value;
            _parsed = false;
            SettingsChanged();
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }

    public FontStyle Style { get => _style; set => Set(ref _style, value); }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines to fit the rectangle's width.</summary>
    public bool Wrap { get => _wrap; set => Set(ref _wrap, value); }

    public TextOverflow Overflow { get => _overflow; set => Set(ref _overflow, value); }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Whether colour and link tags are parsed; off shows them as written.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText != value)
            {
                _richText = value;
                _parsed = false;
                SettingsChanged();
            }
        }
    }

    /// <summary>Raised with a link's id when a touch lands on it.</summary>
    public UIEvent<string> OnLinkClicked { get; } = new();

    /// <summary>The shown text: <see cref="Content"/> without its tags.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return _plain;
        }
    }

    /// <summary>Colour and link stretches covering <see cref="PlainText"/> in order.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureParsed();
            return _runs;
        }
    }

    public IReadOnlyList<TextLink> Links
    {
        get
        {
            EnsureParsed();
            return _links;
        }
    }

    public ITextMeasurer Measurer => World.Services.TryGet<ITextMeasurer>() ?? FixedWidthTextMeasurer.Instance;

    /// <summary>Baseline distance in canvas units.</summary>
    public float LineHeight => Measurer.LineHeight(_fontSize) * _lineSpacing;

    /// <summary>The lines to draw, wrapped to the current width, with overflow applied.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            EnsureLines();
            return _lines;
        }
    }

    /// <summary>A line's rectangle in canvas units, placed by <see cref="Alignment"/>.</summary>
    public Rect GetLineRect(int index)
    {
        var lines = Lines;
        var rect = RectTransform.CanvasRect;
        var lineHeight = LineHeight;
        var blockHeight = lines.Count * lineHeight;
        var top = rect.YMax - ((rect.Height - blockHeight) * (1f - Alignment.VerticalFraction()));
        var line = lines[index];
        var x = rect.X + ((rect.Width - line.Width) * Alignment.HorizontalFraction());
        return new Rect(x, top - ((index + 1) * lineHeight), line.Width, lineHeight);
    }

    /// <summary>A line's rectangle in window pixels.</summary>
    public Rect GetScreenLineRect(int index) => GetLineRect(index).Scaled(RectTransform.Canvas?.ScaleFactor ?? 1f);

    /// <summary>The id of the link under a window pixel, or null.</summary>
    public string? FindLinkAt(Vector2 screenPoint)
    {
        var index = FindCharacterAt(screenPoint);
        if (index < 0)
        {
            return null;
        }
        foreach (var link in Links)
        {
            if (index >= link.Start && index < link.End)
            {
                return link.Id;
            }
        }
        return null;
    }

    /// <summary>The index in <see cref="PlainText"/> of the character under a window pixel, or -1.</summary>
    public int FindCharacterAt(Vector2 screenPoint)
    {
        var scale = RectTransform.Canvas?.ScaleFactor ?? 1f;
        var point = screenPoint / scale;
        var lines = Lines;
        var measurer = Measurer;
        for (var i = 0; i < lines.Count; i++)
        {
            var rect = GetLineRect(i);
            if (point.Y < rect.Y || point.Y > rect.YMax || point.X < rect.X || point.X > rect.XMax)
            {
                continue;
            }
            var line = lines[i];
            for (var c = 1; c <= line.Length; c++)
            {
                if (rect.X + measurer.MeasureWidth(_plain.AsSpan(line.Start, c), _fontSize, _style) >= point.X)
                {
                    return line.Start + c - 1;
                }
            }
        }
        return -1;
    }

    public float MinWidth => -1;

    /// <summary>The widest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureUnwrapped();
            var width = 0f;
            foreach (var line in _unwrapped)
            {
                width = MathF.Max(width, line.Width);
            }
            return width;
        }
    }

    public float FlexibleWidth => -1;

    public float MinHeight => -1;

    /// <summary>The height of all lines wrapped at the current width.</summary>
    public float PreferredHeight => WrappedLineCount() * LineHeight;

    public float FlexibleHeight => -1;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (FindLinkAt(eventData.Position) is { } id)
        {
            OnLinkClicked.Invoke(id);
        }
    }

    private int WrappedLineCount()
    {
        EnsureParsed();
        var width = RectTransform.CanvasRect.Width;
        if (!_wrap || width <= 0)
        {
            EnsureUnwrapped();
            return _unwrapped.Count;
        }
        TextWrapper.Wrap(_plain, _fontSize, _style, width, true, Measurer, _measured);
        return _measured.Count;
    }

    private void EnsureParsed()
    {
        if (_parsed)
        {
            return;
        }
        _parsed = true;
        if (_richText && _content.Contains('<'))
        {
            _plain = RichTextParser.Parse(_content, _runs, _links);
            return;
        }
        _plain = _content;
        _runs.Clear();
        _links.Clear();
        if (_plain.Length > 0)
        {
            _runs.Add(new TextRun(0, _plain.Length, null, null));
        }
    }

    private void EnsureUnwrapped()
    {
        if (_unwrappedVersion == _settingsVersion)
        {
            return;
        }
        EnsureParsed();
        _unwrappedVersion = _settingsVersion;
        TextWrapper.Wrap(_plain, _fontSize, _style, 0, false, Measurer, _unwrapped);
    }

    private void EnsureLines()
    {
        var rect = RectTransform.CanvasRect;
        var measurer = Measurer;
        if (_linesVersion == _settingsVersion && rect.Width == _linesWidth && rect.Height == _linesHeight && ReferenceEquals(measurer, _linesMeasurer))
        {
            return;
        }
        EnsureParsed();
        _linesVersion = _settingsVersion;
        _linesWidth = rect.Width;
        _linesHeight = rect.Height;
        _linesMeasurer = measurer;
        TextWrapper.Wrap(_plain, _fontSize, _style, rect.Width, _wrap, measurer, _lines);
        if (_overflow == TextOverflow.Overflow)
        {
            return;
        }
        var fit = Math.Max(1, (int)MathF.Floor((rect.Height + 0.01f) / LineHeight));
        var cut = _lines.Count > fit;
        if (cut)
        {
            _lines.RemoveRange(fit, _lines.Count - fit);
        }
        if (_overflow == TextOverflow.Ellipsis && _lines.Count > 0)
        {
            var last = _lines[^1];
            if (cut || last.Width > rect.Width)
            {
                _lines[^1] = TextWrapper.Ellipsize(_plain, last, _fontSize, _style, rect.Width, measurer);
            }
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        SettingsChanged();
    }

    private void SettingsChanged()
    {
        _settingsVersion++;
        if (SceneObject is not null)
        {
            LayoutUtility.MarkDirtyIfLaidOut(RectTransform);
        }
    }
}
