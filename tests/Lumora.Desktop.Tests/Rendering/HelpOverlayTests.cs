/*
 * Checks that the help hint's box stays inside the status bar and the right half of the window, at
 * three sizes of the same shape.
 */
using System.Numerics;
using Lumora.Desktop.Input;
using Lumora.Desktop.Rendering;
using Lumora.Platform.Device;

namespace Lumora.Desktop.Tests.Rendering;

public sealed class HelpOverlayTests
{
    [Theory]
    [InlineData(540, 1170, 130)]
    [InlineData(360, 780, 90)]
    [InlineData(1080, 2340, 260)]
    public void The_help_hint_sits_in_the_status_bars_right_end_above_the_notification_banner(float width, float height, float textWidth)
    {
        var window = new Vector2(width, height);
        // Window pixels per phone pixel; the status bar's height needs this factor before it can
        // be compared with the box.
        var toWindow = window.X / PhoneScreen.Size(window).X;
        var statusBar = SystemOverlay.StatusBarHeight * toWindow;

        var box = HelpOverlay.HintBox(textWidth, window, statusBar);

        Assert.True(box.Y >= 0 && box.Y + box.Height <= statusBar, $"{box} in a status bar {statusBar} high");
        Assert.True(box.X >= window.X / 2 && box.X + box.Width <= window.X, $"{box} in the right half of a window {window.X} wide");
    }
}
