/*
 * Plays a small generated clip of depth and colour in a real window and checks in saved pictures
 * where its green box appears. Each test writes the clip with WriteBoxClip, places the camera and
 * calls Show, which runs frames until the clip is visible; pictures are saved only after that and
 * read once the host is disposed. One test looks at the box from the front and from behind, the
 * other compares a picture taken after the clip moved with one taken after the camera turned away
 * and back.
 */
using System.Diagnostics;
using System.Numerics;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Media;
using Lumora.Platform.Services;
using Lumora.Volumetric;
using Color = Lumora.Platform.Engine.Color;

namespace Lumora.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class VolumetricWindowTests(VirtualDisplay display)
{
    private const int Size = 32;

    /// <summary>A one-second clip of a green box two metres from its camera, on empty background.</summary>
    private static string WriteBoxClip(string folder)
    {
        var path = Path.Combine(folder, "box.avi");
        // The optical centre is (32 - 1) / 2 = 15.5, between the two middle pixels. With 40 as the
        // focal length in pixels, the box's left column 8 lies at (8 - 15.5) x 2 / 40 = -0.375
        // metres and its top row 4 at 11.5 x 2 / 40 = 0.575 from the axis, so the box fits the
        // bounds of 0.4 and 0.6. Changing the size, the box or its depth means checking these
        // again.
        var metadata = new ClipMetadata
        {
            FormatVersion = ClipMetadata.MotionJpegFormatVersion,
            Width = Size,
            Height = Size,
            FrameRate = 10,
            FrameCount = 10,
            DepthRange = new DepthRange(1f, 3f),
            Intrinsics = new CameraIntrinsics(40, 40, (Size - 1) / 2f, (Size - 1) / 2f),
            Bounds = new PerformerBounds(new Vector3(-0.4f, -0.6f, 1.9f), new Vector3(0.4f, 0.6f, 2.1f)),
        };
        using (var writer = new ClipWriter(path, metadata))
        {
            var frame = new VolumetricFrame(Size, Size);
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    var i = (y * Size) + x;
                    var inside = x is >= 8 and <= 23 && y is >= 4 and <= 27;
                    // Background pixels get depth 0, outside the range of 1 to 3, while their
                    // colour stays opaque black: depth alone tells them from the box.
                    frame.Depth[i] = inside ? 2f : 0f;
                    (frame.Colour[i * 4], frame.Colour[(i * 4) + 1], frame.Colour[(i * 4) + 2], frame.Colour[(i * 4) + 3]) =
                        inside ? ((byte)40, (byte)220, (byte)60, (byte)255) : ((byte)0, (byte)0, (byte)0, (byte)255);
                }
            }
            // All ten frames are the same, so a picture does not depend on how far playback has
            // come.
            for (var f = 0; f < metadata.FrameCount; f++)
            {
                writer.WriteFrame(frame);
            }
            // The metadata saved beside the clip is what Complete returns, not what the writer was
            // given, so saving has to wait until here.
            metadata = writer.Complete();
        }
        metadata.Save(Path.ChangeExtension(path, ".json"));
        return path;
    }

    /// <summary>
    /// The camera looks along +z from z = -2, so a yaw of 180 turns the clip's front to it and 0
    /// leaves its back in view.
    /// </summary>
    [SkippableTheory]
    [InlineData(180f, "volumetric.png")]
    [InlineData(0f, "volumetric-back.png")]
    public void A_playing_volumetric_clip_stands_in_the_room_as_a_textured_mesh_its_back_a_dim_shade(float yaw, string name)
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var data = Directory.CreateTempSubdirectory("lumora-window-").FullName;
        var clip = WriteBoxClip(data);
        var path = ShotFolder.PathOf(name);
        using (var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: data))
        {
            host.Pose.Place(new Vector3(0, 1.2f, -2f), yaw: 0, pitch: 5);
            Show(host, clip, null, new Vector3(0, 0.6f, -0.5f), yaw, play: true);
            host.RunFrame(path);
        }

        var shot = Screenshot.Load(path);
        // Motion JPEG is lossy, hence the tolerance of 40. The two colours still cannot be
        // confused: their green values, 220 and 90, are 130 apart, more than twice the tolerance.
        var green = shot.ShareOf(new Color(40 / 255f, 220 / 255f, 60 / 255f), 0.25, 0.2, 0.75, 0.8, 40);
        // Turned away (the clip faces +z, the camera looks along it): the back, greyed and darkened.
        var shade = shot.ShareOf(new Color(55 / 255f, 90 / 255f, 60 / 255f), 0.25, 0.2, 0.75, 0.8, 40);
        if (yaw == 180f)
        {
            Assert.True(green > 0.1, "the green box in the middle of the view");
        }
        else
        {
            // Missing green alone would also pass if nothing were drawn, so the dim shade must be
            // there too.
            Assert.True(green < 0.01 && shade > 0.05, $"the back shows {green:P1} of the front's green and {shade:P1} of its dim shade");
        }
    }

    [SkippableFact]
    public void A_clip_moving_over_a_still_room_is_drawn_again_alone_and_leaves_no_trail()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var data = Directory.CreateTempSubdirectory("lumora-window-").FullName;
        var clip = WriteBoxClip(data);
        var (moved, whole) = (ShotFolder.PathOf("volumetric-moved.png"), ShotFolder.PathOf("volumetric-whole.png"));
        using (var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: data))
        {
            host.Pose.Place(new Vector3(0, 1.2f, -2.5f), yaw: 0, pitch: 5);
            var holder = host.World.CreateObject("Holder");
            holder.LocalPosition = new Vector3(-1.2f, 0, 2f);
            // The clip is paused, so the two pictures can differ only by how they were drawn. It
            // hangs under the holder, and moving the holder moves it.
            Show(host, clip, holder, new Vector3(0, 0.6f, 0), 180, play: false);
            host.RunFrame();
            // Only the clip moves, from the left to the right of the view at once: the frame redraws the rectangle
            // where it was as well as where it is.
            holder.LocalPosition = new Vector3(1.2f, 0, 2f);
            host.RunFrame();
            host.RunFrame(moved);
            // The phone turns away and back: the room and the clip are drawn whole.
            host.Pose.Place(new Vector3(0, 1.2f, -2.5f), yaw: 3, pitch: 5);
            // Without a frame between the two poses the turn would be undone before anything was
            // drawn, and nothing would call for a whole redraw.
            host.RunFrame();
            host.Pose.Place(new Vector3(0, 1.2f, -2.5f), yaw: 0, pitch: 5);
            host.RunFrame(whole);
        }

        var (a, b) = (Screenshot.Load(moved), Screenshot.Load(whole));
        var differing = Enumerable.Range(0, a.Height).Sum(y => a.DifferingInRow(b, y, 0, a.Width));
        // One pixel in a thousand may differ: 631 of the 631,800 in a 540 x 1170 window.
        Assert.True(differing <= a.Width * a.Height / 1000, $"{differing} pixels differ between the picture drawn in parts and the one drawn whole");
        // Two pictures that both lack the clip would also match, so its presence is checked
        // separately.
        Assert.True(b.ShareOf(new Color(40 / 255f, 220 / 255f, 60 / 255f), 0.5, 0.2, 1.0, 0.8, 40) > 0.01, "the box stands right of the middle, where it moved");
    }

    /// <summary>Puts the box clip on a new object and runs frames until it shows, playing (looping) or paused on its first frame.</summary>
    private static void Show(DesktopHost host, string clip, Lumora.Platform.Engine.SceneObject? parent, Vector3 position, float yaw, bool play)
    {
        var avatar = host.World.CreateObject("Avatar", parent);
        avatar.LocalPosition = position;
        avatar.LocalEulerAngles = new Vector3(0, yaw, 0);
        var video = avatar.AddComponent<VideoPlayer>();
        var player = avatar.AddComponent<VolumetricClipPlayer>();
        player.MetadataPath = Path.ChangeExtension(clip, ".json");
        video.Url = clip;
        video.IsLooping = true;
        player.StartLoading();
        if (play)
        {
            video.Play();
        }
        else
        {
            video.Pause();
        }
        // The host has to keep running frames while the clip loads, so the wait steps it instead
        // of sleeping. After 15 seconds the loop gives up and the assertion fails the test.
        var waited = Stopwatch.StartNew();
        while (!player.IsVisible && waited.Elapsed < TimeSpan.FromSeconds(15))
        {
            host.RunFrame();
        }
        Assert.True(player.IsVisible, "the clip shows within 15 seconds");
    }
}
