/*
 * Plays generated volumetric clips in a real desktop window and judges the result from pictures.
 * Both tests build a host on a fresh data folder, have Performer place the phone and a hidden
 * avatar, then call PlayFor, which shows the avatar and runs frames until the clip reaches a given
 * time. The first test compares the room before and during playback through ChangedShare. The
 * second compares what the X server shows on screen with a frame drawn whole. Pictures are saved
 * while the host lives and read back after it is disposed.
 */
using System.Diagnostics;
using System.Numerics;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Media;
using Lumora.Platform.Services;
using Lumora.Volumetric.Synthetic;
using SkiaSharp;

namespace Lumora.Desktop.Tests.Window;

/// <summary>A generated performer played through the clip decoding and drawn on the room's floor.</summary>
[Collection(WindowCollection.Name)]
public sealed class PerformerWindowTests(VirtualDisplay display)
{
    [SkippableFact]
    public void A_playing_synthetic_performer_dances_on_the_floor()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var data = Directory.CreateTempSubdirectory("lumora-performer-").FullName;
        var clip = PerformerGenerator.Write(new PerformerOptions { Motion = PerformerMotion.Dancing, DurationSeconds = 4, FrameSize = 256, FrameRate = 15 },
            data, "dancer");
        var empty = ShotFolder.PathOf("performer-empty.png");
        var playing = ShotFolder.PathOf("performer-playing.png");
        using (var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: data))
        {
            var (video, player) = Performer(host);
            // Taken while the avatar is still inactive, so this is the baseline; PlayFor activates
            // the avatar, and a picture taken after it would hold the performer too.
            host.RunFrame(empty);

            // 1.5 s into a 4 s clip is well short of the end, so the clip should still be playing
            // when IsPlaying is checked.
            PlayFor(host, clip, video, player, 1.5);
            Assert.True(video.IsPlaying);
            host.RunFrame(playing);
        }

        // The performer covers part of the middle of the view that the empty room showed.
        Assert.InRange(ChangedShare(empty, playing, 0.3, 0.15, 0.7, 0.9), 0.05, 0.9);
        // The top left corner is the control: if the camera or the whole view had changed, the
        // middle would differ as well, and only this check would tell that from a performer
        // appearing.
        Assert.True(ChangedShare(empty, playing, 0, 0, 0.15, 0.15) < 0.01, "the rest of the room is unchanged");
    }

    [SkippableFact]
    public void The_window_shows_the_whole_picture_when_a_still_phone_redraws_only_round_the_performer()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Skip.IfNot(XInput.IsInstalled, "xdotool is not installed (run .ci/window-deps.sh)");
        Skip.IfNot(File.Exists("/usr/bin/import"), "ImageMagick's import is not installed (run .ci/window-deps.sh)");
        var data = Directory.CreateTempSubdirectory("lumora-performer-part-").FullName;
        var clip = PerformerGenerator.Write(new PerformerOptions { Motion = PerformerMotion.Waving, DurationSeconds = 4, FrameSize = 256, FrameRate = 15 },
            data, "waver");
        var shown = ShotFolder.PathOf("performer-part-window.png");
        var drawn = ShotFolder.PathOf("performer-part-frame.png");
        using (var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: data))
        {
            var (video, player) = Performer(host);
            var window = XInput.Window(host);
            // The phone holds still: each new picture of the waving performer redraws only the part of the window round it.
            PlayFor(host, clip, video, player, 1.5);
            video.Pause();
            // Run takes the frame count to reach, not a number of frames to add, hence the sum.
            // With the video paused, the picture stops changing before it is captured.
            host.Run(host.FrameCount + 5);
            // The capture must come before RunFrame below: that call draws the frame whole and
            // would paint over anything the partial redraws had left stale.
            using (var import = Process.Start("import", ["-window", window, shown]))
            {
                import.WaitForExit();
            }
            // Drawn whole, as every screenshot is.
            host.RunFrame(drawn);
        }

        var (onWindow, inFrame) = (Screenshot.Load(shown), Screenshot.Load(drawn));
        Assert.Equal((inFrame.Width, inFrame.Height), (onWindow.Width, onWindow.Height));
        var differing = Enumerable.Range(0, inFrame.Height).Sum(y => inFrame.DifferingInRow(onWindow, y, 0, inFrame.Width));
        // Allows 0.2 % of the pixels to differ: for a 540 by 1170 window, 631800 / 500 gives 1263
        // in whole numbers, so 1262 differing pixels pass and 1263 fail.
        Assert.True(differing < inFrame.Width * inFrame.Height / 500, $"{differing} pixels of the window differ from the frame drawn whole");
    }

    /// <summary>The phone in the room and, hidden, a performer's object on the floor 2.5 m ahead of it, turned to face it.</summary>
    private static (VideoPlayer Video, VolumetricClipPlayer Player) Performer(DesktopHost host)
    {
        // Yaw 0 looks along +Z, so the avatar at z -0.5 stands 2.5 m ahead of z -3, and its half
        // turn makes it look back at the phone.
        host.Pose.Place(new Vector3(0, 1.3f, -3f), yaw: 0, pitch: 12);
        var avatar = host.World.CreateObject("Avatar");
        avatar.SetActive(false);
        avatar.LocalPosition = new Vector3(0, 0, -0.5f);
        avatar.LocalEulerAngles = new Vector3(0, 180, 0);
        return (avatar.AddComponent<VideoPlayer>(), avatar.AddComponent<VolumetricClipPlayer>());
    }

    /// <summary>Shows the performer and plays <paramref name="clip"/> until its time reaches <paramref name="seconds"/>.</summary>
    private static void PlayFor(DesktopHost host, GeneratedClip clip, VideoPlayer video, VolumetricClipPlayer player, double seconds)
    {
        player.SceneObject.SetActive(true);
        video.Url = clip.VideoPath;
        player.MetadataPath = clip.MetadataPath;
        player.StartLoading();
        video.Play();
        var waited = Stopwatch.StartNew();
        // Frames are run by hand because nothing else drives the host here; the 20 s limit of real
        // time keeps a clip that never advances from hanging the run.
        while (video.Time < seconds && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.RunFrame();
        }
        Assert.True(player.IsVisible, "the performer shows");
    }

    /// <summary>
    /// Gives the share, 0 to 1, of pixels that changed inside a region whose edges are fractions of
    /// the picture, with y counted down from the top. In a picture 100 pixels wide, 0.3 to 0.7
    /// covers columns 30 to 69. The region must hold at least one pixel, and both pictures must
    /// have the same size, as the bounds come from the first.
    /// </summary>
    private static double ChangedShare(string before, string after, double left, double top, double right, double bottom)
    {
        using var a = SKBitmap.Decode(before);
        using var b = SKBitmap.Decode(after);
        int x0 = (int)(left * a.Width), x1 = (int)(right * a.Width), y0 = (int)(top * a.Height), y1 = (int)(bottom * a.Height);
        var changed = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                // The three channel differences are added up, so small shading noise is ignored:
                // 20 + 20 + 20 is 60 and does not count, 21 + 20 + 20 does.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60)
                {
                    changed++;
                }
            }
        }
        return (double)changed / ((x1 - x0) * (y1 - y0));
    }
}
