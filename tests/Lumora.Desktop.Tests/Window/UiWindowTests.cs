/*
 * Draws small UI scenes in a real window and checks the share of expected colours in regions of
 * the saved picture. Each test hands Render a callback that builds the scene; Render runs a few
 * frames, saves one more and loads it back as a Screenshot. The texture test also passes a second
 * callback, which changes the scene between the first frames and the saved one. Both tests skip
 * when the shared display could not be had.
 */
using Lumora.Desktop.Hosting;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.Services;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class UiWindowTests(VirtualDisplay display)
{
    private static readonly Color _accent = Color.FromHex("#FF8672");
    private static readonly Color _backdrop = Color.FromHex("#16161C");

    /// <summary>
    /// A change made in the between callback has just one frame to take effect, because the very
    /// next frame is the one saved.
    /// </summary>
    private static Screenshot Render(string name, Action<World> build, Action<DesktopHost>? between = null)
    {
        var data = Directory.CreateTempSubdirectory("lumora-window-").FullName;
        var path = ShotFolder.PathOf(name);
        using (var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: data))
        {
            build(host.World);
            // Run takes the frame count to reach, not a number to add; for a new host the two are
            // the same.
            host.Run(3);
            between?.Invoke(host);
            host.RunFrame(path);
        }
        return Screenshot.Load(path);
    }

    [SkippableFact]
    public void Rounded_panels_rich_text_textures_masks_and_group_alpha_are_drawn_where_the_ui_puts_them()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var shot = Render("ui-elements.png", world =>
        {
            var canvas = UiBuilder.Canvas(world);
            UiBuilder.Image(canvas, "Backdrop", 0, 0, 1080, 2340, _backdrop);
            UiBuilder.Image(canvas, "Accent panel", 90, 1900, 900, 300, _accent, radius: 60);
            UiBuilder.Text(canvas, "Label", 90, 1700, 900, 120, "Hello <color=#FF8672>Lumora</color> — “quotes” … é", 64);
            var picture = UiBuilder.Image(canvas, "Picture", 90, 1100, 400, 400, Color.White, radius: 200);
            picture.Sprite = Sprite.From(UiBuilder.Quarters(64));
            var viewport = UiBuilder.Image(canvas, "Viewport", 590, 1100, 400, 400, Color.Black);
            viewport.SceneObject.AddComponent<Mask>();
            // The child reaches 200 units past the viewport on each side, so without the mask it
            // would fill the strip above the viewport that is checked below.
            UiBuilder.Image(viewport, "Overflowing", -200, -200, 800, 800, Color.Green);
            var faded = UiBuilder.Rect(canvas, "Faded", 90, 500, 900, 400);
            faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            UiBuilder.Image(faded, "Half white", 0, 0, 900, 400, Color.White);
        });

        // Window pixels are half the canvas units (540 x 1170 against 1080 x 2340).
        Assert.True(shot.ShareOf(_accent, 45 / 540.0, 145 / 1170.0, 495 / 540.0, 195 / 1170.0, 6) > 0.95, "the accent panel is filled");
        // The panel's top is at canvas y 2200, so (2340 - 2200) / 2 = 70 pixels down. Its radius
        // of 60 units is 30 pixels, which leaves this 4-pixel square outside the arc.
        Assert.True(shot.ShareOf(_backdrop, 45 / 540.0, 70 / 1170.0, 49 / 540.0, 74 / 1170.0, 6) > 0.9, "its rounded corner leaves the backdrop");
        // Glyphs cover little of their box and have blended edges, hence the low threshold and the
        // wide tolerance.
        Assert.True(shot.ShareOf(_accent, 45 / 540.0, 280 / 1170.0, 495 / 540.0, 320 / 1170.0, 60) > 0.005, "the coloured run of the label");
        Assert.True(shot.ShareOf(Color.White, 45 / 540.0, 280 / 1170.0, 495 / 540.0, 320 / 1170.0, 60) > 0.01, "the white runs of the label");
        Assert.True(shot.ShareOf(Color.Red, 110 / 540.0, 470 / 1170.0, 120 / 540.0, 480 / 1170.0, 20) > 0.9, "the texture's red quarter is at the top left");
        Assert.True(shot.ShareOf(Color.White, 175 / 540.0, 540 / 1170.0, 185 / 540.0, 550 / 1170.0, 20) > 0.9, "its white quarter at the bottom right");
        Assert.True(shot.ShareOf(_backdrop, 47 / 540.0, 422 / 1170.0, 52 / 540.0, 427 / 1170.0, 6) > 0.9, "the round picture's corner is cut away");
        Assert.True(shot.ShareOf(Color.Green, 300 / 540.0, 420 / 1170.0, 490 / 540.0, 610 / 1170.0, 6) > 0.98, "the mask shows the child inside");
        Assert.True(shot.ShareOf(Color.Green, 250 / 540.0, 380 / 1170.0, 540 / 540.0, 415 / 1170.0, 6) < 0.001, "and hides it outside");
        // Halfway from (22, 22, 28) to white is about (139, 139, 142).
        var half = Color.Lerp(_backdrop, Color.White, 0.5f);
        Assert.True(shot.ShareOf(half, 60 / 540.0, 730 / 1170.0, 480 / 540.0, 900 / 1170.0, 6) > 0.95, "the group's half alpha");
    }

    [SkippableFact]
    public void A_texture_whose_pixels_change_is_uploaded_again()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Texture? texture = null;
        var shot = Render("ui-texture-update.png", world =>
        {
            var canvas = UiBuilder.Canvas(world);
            texture = UiBuilder.Quarters(8);
            UiBuilder.Rect(canvas, "Raw", 0, 0, 1080, 2340).SceneObject.AddComponent<RawImage>().Texture = texture;
        }, _ =>
        {
            // Four bytes for each of the 8 x 8 = 64 pixels make 256 bytes. The quarters have been
            // drawn by now, and they are only a quarter blue, so a stale texture would fail the
            // check.
            texture!.LoadPixels(Enumerable.Repeat(new byte[] { 0, 0, 255, 255 }, 64).SelectMany(b => b).ToArray());
        });

        Assert.True(shot.ShareOf(Color.Blue) > 0.99, "the new pixels are shown");
    }
}
