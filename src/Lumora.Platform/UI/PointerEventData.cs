using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.UI;

/// <summary>One finger as the event system sees it, handed to the handlers. Positions are window pixels.</summary>
public sealed class PointerEventData
{
    public int FingerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Unscaled time of the press.</summary>
    public float PressTime { get; internal set; }

    /// <summary>The object hit under the finger now.</summary>
    public SceneObject? PointerCurrent { get; internal set; }

    /// <summary>The nearest object under the finger that handles entering, as last told.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (and gets the click), or null once a drag took over.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that gets the click if the finger is lifted over it.</summary>
    internal SceneObject? ClickTarget { get; set; }

    /// <summary>The object the drag goes to.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>False once the finger moved too far or a drag began elsewhere: the release is no click.</summary>
    public bool EligibleForClick { get; internal set; }

    public int ClickCount { get; internal set; }

    /// <summary>Wheel or trackpad scroll this frame (scroll events only).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The canvas scale of the hit object: pixels per canvas unit.</summary>
    public float ScaleFactor { get; internal set; } = 1f;
}
