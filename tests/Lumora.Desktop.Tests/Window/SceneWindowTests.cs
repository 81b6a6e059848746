/*
 * Builds a small scene of a floor patch, a sprite, a line and a second camera that renders into a
 * texture, then saves the third frame and measures colours in it. Each object is recognised by its
 * colour and by the region where it should appear, so moving an object or the phone means
 * revisiting the fractions in the asserts.
 */
using System.Numerics;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.Services;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class SceneWindowTests(VirtualDisplay display)
{
    private static readonly Color _magenta = Color.FromHex("#FF00FF");
    private static readonly Color _cyan = Color.FromHex("#00FFFF");

    [SkippableFact]
    public void Meshes_sprites_lines_and_a_camera_rendering_into_a_texture_are_drawn_from_the_phone()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var data = Directory.CreateTempSubdirectory("lumora-window-").FullName;
        var path = ShotFolder.PathOf("scene-3d.png");
        using (var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: data))
        {
            host.Pose.Place(new Vector3(0, 1.5f, -2f), yaw: 0, pitch: 20);
            var world = host.World;
            // A magenta floor patch ahead of the phone, seen from above.
            var patch = world.CreateObject("Patch");
            // Raised 2 cm above the floor at y 0, so that the two surfaces do not coincide and
            // compete for the same pixels.
            patch.LocalPosition = new Vector3(0, 0.02f, -0.6f);
            patch.AddComponent<MeshRenderer>().Mesh = Mesh.Plane(0.8f, 0.8f);
            patch.GetComponent<MeshRenderer>()!.Material.Color = _magenta;
            // The texture's quarters on a sprite standing in front of the phone.
            var sprite = world.CreateObject("Sprite").AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprite.From(UiBuilder.Quarters(32));
            sprite.Size = new Vector2(0.5f, 0.5f);
            sprite.SceneObject.LocalPosition = new Vector3(-0.15f, 1.6f, -0.5f);
            // A thick cyan line across the view.
            var line = world.CreateObject("Line").AddComponent<LineRenderer>();
            line.Positions.AddRange([new Vector3(-1, 1.2f, 0), new Vector3(1, 1.2f, 0)]);
            line.Width = 0.05f;
            line.StartColor = line.EndColor = _cyan;
            // A second camera far away, filled by another quartered sprite; its picture shown in the UI.
            var target = new RenderTexture(64, 64);
            var far = world.CreateObject("Far sprite").AddComponent<SpriteRenderer>();
            far.Sprite = Sprite.From(UiBuilder.Quarters(32));
            // Seen from 1 m, a 4 m sprite reaches 2 m to each side of the centre and so fills
            // views up to about 127 degrees wide.
            far.Size = new Vector2(4, 4);
            far.SceneObject.LocalPosition = new Vector3(20, 1, 21);
            var camera = world.CreateObject("Far camera");
            // Placed 20 m off to the side with its sprite, so the phone's own view does not show
            // them directly.
            camera.LocalPosition = new Vector3(20, 1, 20);
            camera.AddComponent<Camera>().TargetTexture = target;
            var canvas = UiBuilder.Canvas(world);
            // The canvas has two units to a window pixel and y runs up from the bottom: 780 to
            // 1080 across becomes 390 to 540, and the top edge at 2040 + 300 = 2340 is the top of
            // the window.
            UiBuilder.Rect(canvas, "Preview", 780, 2040, 300, 300).SceneObject.AddComponent<RawImage>().Texture = target.Texture;
            host.Run(3, path);
        }

        var shot = Screenshot.Load(path);
        Assert.True(shot.ShareOf(_magenta, 0.2, 0.6, 0.8, 1.0, 10) > 0.05, "the floor patch");
        Assert.True(shot.ShareOf(_cyan, 0, 0, 1, 1, 10) > 0.005, "the line");
        // The preview's red quarter is 75 by 75 pixels, 5625 of 631800 or about 0.009, so it
        // cannot reach this limit without the sprite.
        Assert.True(shot.ShareOf(Color.Red, 0, 0, 1, 1, 30) > 0.01, "the sprite's red quarter");
        // The preview covers window pixels 390-540 across and 0-150 down: the picture stays upright.
        Assert.True(shot.ShareOf(Color.Red, 400 / 540.0, 10 / 1170.0, 455 / 540.0, 65 / 1170.0, 30) > 0.9, "the camera's red quarter at the top left");
        // A picture drawn upside down would swap red and blue here, so the two checks together
        // prove its orientation.
        Assert.True(shot.ShareOf(Color.Blue, 400 / 540.0, 85 / 1170.0, 455 / 540.0, 140 / 1170.0, 30) > 0.9, "and its blue quarter below it");
    }
}
