using Lumora.Platform.Media;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Media.Tests;

/// <summary>Format-2 clips through the players: each rendition plays and becomes a mesh of the performer, and playback moves between them at a keyframe.</summary>
public sealed class Mp4PlaybackTests : IDisposable
{
    private readonly MediaHost _media = new();

    public void Dispose() => _media.Dispose();

    [SkippableTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_rendition_plays_as_a_mesh_inside_the_performers_bounds(int rendition)
    {
        var clip = WaveRenditions(seconds: 2, frameRate: 10);
        var video = _media.Host.World.CreateObject("Video").AddComponent<VideoPlayer>();
        video.Url = clip.VideoPaths[rendition];
        var player = video.SceneObject.AddComponent<VolumetricClipPlayer>();
        player.MetadataPath = clip.MetadataPath;
        var size = clip.Metadata.Renditions![rendition].Width;
        player.MeshDensity = size;

        player.StartLoading();
        video.Pause();
        _media.WaitForFrame(video, 0);
        _media.Host.Step();

        Assert.Equal(20, video.FrameCount);
        Assert.Equal((size, size * 2), (video.CurrentFrame!.Width, video.CurrentFrame.Height));
        Assert.True(player.IsVisible, "the clip shows no mesh");
        var mesh = player.Mesh;
        Assert.InRange(mesh.TriangleCount, size * size / 40, size * size);
        var used = mesh.Indices.Take(mesh.TriangleCount * 3).Distinct().ToArray();
        var heights = used.Select(i => mesh.Vertices[i * 3 + 1]).ToArray();
        // The performer stands on the origin, most of the height of its bounds over the clip, none of it below the floor.
        var height = clip.Metadata.Bounds.Max.Y - clip.Metadata.Bounds.Min.Y;
        Assert.InRange(heights.Max() - heights.Min(), height * 0.6, height * 1.1);
        Assert.InRange(heights.Min(), -0.05, 0.15);
    }

    [SkippableFact]
    public void A_switch_of_rendition_while_playing_waits_for_the_next_keyframe_and_the_sound_plays_on()
    {
        // 15 frames a second: a keyframe every 30 frames.
        var clip = WaveRenditions(seconds: 4, frameRate: 15);
        var video = _media.Host.World.CreateObject("Video").AddComponent<VideoPlayer>();
        video.Url = clip.VideoPaths[0];
        var shown = new List<(int Index, int Width)>();
        void Record()
        {
            if (video.CurrentFrame is { } frame && (shown.Count == 0 || shown[^1] != (frame.Index, frame.Width)))
            {
                shown.Add((frame.Index, frame.Width));
            }
        }

        video.Play();
        _media.Host.StepInRealTimeUntil(() => video.CurrentFrame?.Index >= 3, Record, TimeSpan.FromSeconds(20));
        var sound = Assert.Single(_media.Audio.Streams);
        var clears = sound.Clears;
        video.SwitchRendition(clip.VideoPaths[1], null);
        _media.Host.StepInRealTimeUntil(() => video.State == VideoPlayerState.Ended, Record, TimeSpan.FromSeconds(20));

        Assert.Equal(1, video.RenditionSwitches);
        Assert.Equal(clip.VideoPaths[1], video.Url);
        Assert.Equal([64, 32], shown.Select(s => s.Width).Distinct());
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.Second.Index > p.First.Index), "frames went back");
        // Until frame 29 the large rendition, from the keyframe at 30 the small one.
        Assert.InRange(shown.Last(s => s.Width == 64).Index, 20, 29);
        Assert.InRange(shown.First(s => s.Width == 32).Index, 30, 35);
        Assert.Equal(59, shown[^1].Index);
        Assert.Same(sound, Assert.Single(_media.Audio.Streams));
        Assert.Equal(clears, sound.Clears);
        Assert.False(sound.IsDisposed);
        // Written since playback started, without a restart: the sound of the whole clip, to its lead at the end.
        Assert.InRange(sound.FramesWritten, 3.9 * sound.Format.SampleRate, 4.2 * sound.Format.SampleRate);
    }

    /// <summary>A waving performer with sound in format 2, at 64 px and a 32 px rendition; skips the test without ffmpeg or libavcodec.</summary>
    private GeneratedClip WaveRenditions(double seconds, double frameRate)
    {
        Skip.If(FfmpegTool.MissingReason is not null, FfmpegTool.MissingReason);
        Skip.If(Mp4ClipReader.UnsupportedReason is not null, Mp4ClipReader.UnsupportedReason);
        return PerformerGenerator.Write(new PerformerOptions
        {
            Motion = PerformerMotion.Waving, DurationSeconds = seconds, FrameRate = frameRate, FrameSize = 64, WithAudio = true, Format = ClipFileFormat.Mp4,
            Mp4Encoding = Mp4EncodingOptions.Default with { SmallerWidths = [32], Preset = "veryfast", Crf = 20 },
        }, _media.Folder, "wave");
    }
}
