using System.Numerics;

namespace Lumora.Platform.UI;

/// <summary>
/// A horizontal scroll view that snaps to whole pages. Every child of <see cref="ScrollRect.Content"/> is a page
/// as wide and tall as the viewport, page 0 on the left. A drag released fast enough flicks to the next or
/// previous page, otherwise the view snaps to the nearest page; <see cref="ChangePage"/> turns to a page in code.
/// <see cref="OnPageChanged"/> is raised with the new page whenever <see cref="CurrentPage"/> changes.
/// </summary>
public sealed class PageView : ScrollRect
{
    private int _laidOutCount = -1;
    private float _laidOutWidth = -1;
    private float _laidOutHeight = -1;
    private bool _snapping;
    private float _snapVelocity;

    public PageView()
    {
        Vertical = false;
        Inertia = false;
    }

    public int CurrentPage { get; private set; }

    /// <summary>The page shown before anything turns it; setting it moves there at once, without the event.</summary>
    public int StartingPage
    {
        get => CurrentPage;
        set
        {
            CurrentPage = Math.Max(0, value);
            _snapping = false;
            _laidOutCount = -1;
            if (Content is not null)
            {
                LayOutPages();
            }
        }
    }

    public int PageCount => Content?.SceneObject.Children.Count ?? 0;

    public UIEvent<int> OnPageChanged { get; } = new();

    /// <summary>Whether drags turn pages; code can always turn them.</summary>
    public bool ScrollingEnabled { get; set; } = true;

    /// <summary>Release speed, in canvas units per second, above which a drag flicks to the next page.</summary>
    public float FlickVelocity { get; set; } = 600f;

    /// <summary>About how long, in seconds, the snap to a page takes.</summary>
    public float SnapTime { get; set; } = 0.08f;

    /// <summary>True while the content glides to a page.</summary>
    public bool IsSnapping => _snapping;

    /// <summary>The content's horizontal position that shows <paramref name="page"/>.</summary>
    public float PagePosition(int page) => -page * ViewRect.Size.X;

    /// <summary>Turns to a page (clamped to those there are), gliding; raises the event if the page changes.</summary>
    public void ChangePage(int page)
    {
        page = ClampPage(page);
        _snapping = true;
        _snapVelocity = 0;
        Velocity = Vector2.Zero;
        SetPage(page);
    }

    /// <summary>Shows a page at once, without gliding; raises the event if the page changes.</summary>
    public void JumpToPage(int page)
    {
        page = ClampPage(page);
        _snapping = false;
        SetPage(page);
        if (Content is not null)
        {
            LayOutPages();
            SetContentPosition(new Vector2(PagePosition(page), Content.AnchoredPosition.Y));
        }
    }

    public override bool AcceptsDrag(Vector2 delta) => ScrollingEnabled && base.AcceptsDrag(delta);

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (!ScrollingEnabled)
        {
            return;
        }
        _snapping = false;
        base.OnBeginDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging)
        {
            return;
        }
        var velocity = Velocity.X;
        base.OnEndDrag(eventData);
        var width = ViewRect.Size.X;
        if (Content is null || width <= 0)
        {
            return;
        }
        var exact = -Content.AnchoredPosition.X / width;
        var target = (int)MathF.Round(exact);
        if (MathF.Abs(velocity) >= FlickVelocity)
        {
            target = velocity < 0 ? (int)MathF.Floor(exact) + 1 : (int)MathF.Ceiling(exact) - 1;
        }
        ChangePage(target);
    }

    public override void OnScroll(PointerEventData eventData)
    {
        // The wheel turns pages one at a time rather than sliding the content.
        if (!ScrollingEnabled || eventData.ScrollDelta == Vector2.Zero)
        {
            return;
        }
        var delta = eventData.ScrollDelta.X != 0 ? eventData.ScrollDelta.X : eventData.ScrollDelta.Y;
        ChangePage(CurrentPage + (delta < 0 ? 1 : -1));
    }

    protected override void Step(float deltaTime)
    {
        if (Content is null)
        {
            return;
        }
        LayOutPages();
        if (IsDragging)
        {
            base.Step(deltaTime);
            return;
        }
        var target = PagePosition(CurrentPage);
        var position = Content.AnchoredPosition;
        if (!_snapping)
        {
            if (position.X != target)
            {
                SetContentPosition(position with { X = target });
            }
            return;
        }
        var x = Damping.SmoothDamp(position.X, target, ref _snapVelocity, SnapTime, deltaTime);
        if (MathF.Abs(x - target) < 0.5f)
        {
            x = target;
            _snapping = false;
        }
        SetContentPosition(position with { X = x });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _laidOutCount = -1;
    }

    /// <summary>Sizes the pages to the viewport and lines them up, when their number or the viewport changed.</summary>
    private void LayOutPages()
    {
        var content = Content!;
        var view = ViewRect.Size;
        var pages = content.SceneObject.Children;
        if (pages.Count == _laidOutCount && view.X == _laidOutWidth && view.Y == _laidOutHeight)
        {
            return;
        }
        _laidOutCount = pages.Count;
        _laidOutWidth = view.X;
        _laidOutHeight = view.Y;
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(view.X * pages.Count, 0);
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].GetComponent<RectTransform>() is not { } page)
            {
                continue;
            }
            page.AnchorMin = Vector2.Zero;
            page.AnchorMax = new Vector2(0, 1);
            page.Pivot = new Vector2(0, 0.5f);
            page.SizeDelta = new Vector2(view.X, 0);
            page.AnchoredPosition = new Vector2(i * view.X, 0);
        }
        if (!_snapping)
        {
            content.AnchoredPosition = new Vector2(PagePosition(CurrentPage), 0);
        }
    }

    private int ClampPage(int page) => Math.Clamp(page, 0, Math.Max(0, PageCount - 1));

    private void SetPage(int page)
    {
        if (page == CurrentPage)
        {
            return;
        }
        CurrentPage = page;
        OnPageChanged.Invoke(page);
    }
}
