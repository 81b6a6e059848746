using System.Numerics;

namespace Lumora.Platform.UI;

/// <summary>
/// Plays each time its object is shown: the rectangle slides in from <see cref="Offset"/> away to where it was
/// placed, stays for <see cref="HoldSeconds"/>, then slides back out. <see cref="IsPlaying"/> until it is out.
/// </summary>
public sealed class SlideAnimation : UIBehaviour
{
    private Vector2 _rest;
    private float _elapsed;
    private bool _placed;

    public Vector2 Offset { get; set; } = new(0f, 200f);

    public float SlideSeconds { get; set; } = 0.35f;

    public float HoldSeconds { get; set; } = 2.5f;

    public bool IsPlaying { get; private set; }

    public float Length => (2f * SlideSeconds) + HoldSeconds;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_placed)
        {
            _rest = RectTransform.AnchoredPosition;
            _placed = true;
        }
        _elapsed = 0f;
        IsPlaying = true;
        Apply();
    }

    protected override void OnDisable()
    {
        IsPlaying = false;
        if (_placed)
        {
            RectTransform.AnchoredPosition = _rest;
        }
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsPlaying)
        {
            return;
        }
        _elapsed += World.Clock.DeltaTime;
        IsPlaying = _elapsed < Length;
        Apply();
    }

    private void Apply()
    {
        var slide = Math.Max(SlideSeconds, 1e-6f);
        var t = _elapsed < SlideSeconds ? 1f - (_elapsed / slide)
            : _elapsed < SlideSeconds + HoldSeconds ? 0f
            : Math.Min(1f, (_elapsed - SlideSeconds - HoldSeconds) / slide);
        // Eased so that it arrives and leaves gently.
        var eased = t * t * (3f - (2f * t));
        RectTransform.AnchoredPosition = _rest + (Offset * eased);
    }
}
