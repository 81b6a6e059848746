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
                    frame.Depth[i] = inside ? 2f : 0f;
                    (frame.Colour[i * 4], frame.Colour[(i * 4) + 1], frame.Colour[(i * 4) + 2], frame.Colour[(i * 4) + 3]) =
                        inside ? ((byte)40, (byte)220, (byte)60, (byte)255) : ((byte)0, (byte)0, (byte)0, (byte)255);
                }
            }
            for (var f = 0; f < metadata.FrameCount; f++)
            {
                writer.WriteFrame(frame);
            }
            metadata = writer.Complete();
        }
        metadata.Save(Path.ChangeExtension(path, ".json"));
        return path;
    }

    [SkippableFact]
    public void A_playing_volumetric_clip_stands_in_the_room_as_a_textured_mesh()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var data = Directory.CreateTempSubdirectory("lumora-window-").FullName;
        var clip = WriteBoxClip(data);
        var path = ShotFolder.PathOf("volumetric.png");
        using (var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: data))
        {
            host.Pose.Place(new Vector3(0, 1.2f, -2f), yaw: 0, pitch: 5);
            var avatar = host.World.CreateObject("Avatar");
            avatar.LocalPosition = new Vector3(0, 0.6f, -0.5f);
            avatar.LocalEulerAngles = new Vector3(0, 180, 0);
            var video = avatar.AddComponent<VideoPlayer>();
            var player = avatar.AddComponent<VolumetricClipPlayer>();
            player.MetadataPath = Path.ChangeExtension(clip, ".json");
            video.Url = clip;
            video.IsLooping = true;
            player.StartLoading();
            video.Play();
            var waited = Stopwatch.StartNew();
            while (!player.IsVisible && waited.Elapsed < TimeSpan.FromSeconds(15))
            {
                host.RunFrame();
            }
            Assert.True(player.IsVisible, "the clip shows within 15 seconds");
            host.RunFrame(path);
        }

        var shot = Screenshot.Load(path);
        Assert.True(shot.ShareOf(new Color(40 / 255f, 220 / 255f, 60 / 255f), 0.25, 0.2, 0.75, 0.8, 40) > 0.1, "the green box in the middle of the view");
    }
}
