using System.Numerics;
using Lumora.Desktop.Rendering;

namespace Lumora.Desktop.Input;

/// <summary>
/// The simulated phone's screen: as many pixels across as a real phone's (a 1080 × 2340 panel), in the window's
/// shape. The app lays out in these pixels and its touches are measured in them, so that pixel distances and
/// per-frame speeds of touches mean what they mean on a phone; the window shows the screen scaled to fit.
/// </summary>
public static class PhoneScreen
{
    /// <summary>The phone screen's width in pixels.</summary>
    public const float Width = 1080f;

    /// <summary>Screen pixels per window pixel.</summary>
    public static float Scale(Vector2 windowSize) => windowSize.X > 0f ? Width / windowSize.X : 1f;

    /// <summary>The screen's size for a window of <paramref name="windowSize"/>.</summary>
    public static Vector2 Size(Vector2 windowSize) => windowSize * Scale(windowSize);

    /// <summary>A window point (top-left origin) as a screen point (bottom-left origin).</summary>
    public static Vector2 FromWindow(Vector2 windowPoint, Vector2 windowSize) =>
        RaylibConventions.ToScreen(windowPoint, windowSize.Y) * Scale(windowSize);

    /// <summary>A screen point (bottom-left origin) as a window point (top-left origin).</summary>
    public static Vector2 ToWindow(Vector2 screenPoint, Vector2 windowSize) =>
        RaylibConventions.ToScreen(screenPoint / Scale(windowSize), windowSize.Y);
}
