/*
 * Drives a clip player and its video player through loading, frame changes, hiding and unreadable
 * metadata. xUnit constructs the class anew for each test, so every test starts with its own
 * 20-frame video and a clip player on the same scene object. Tests that look at the mesh load,
 * pause, wait for a frame and then step the host, and only after that step do they read the clip's
 * state.
 */
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Testing;

namespace Lumora.Media.Tests;

/// <summary>The mesh built from the video player's frames and the clip player's events.</summary>
public sealed class VolumetricClipPlayerTests : IDisposable
{
    private readonly MediaHost _media = new();
    private readonly VideoPlayer _video;
    private readonly VolumetricClipPlayer _clip;

    public VolumetricClipPlayerTests()
    {
        _video = _media.Player(frames: 20);
        _clip = _video.SceneObject.AddComponent<VolumetricClipPlayer>();
        // Only the extension differs from the video's path, so the metadata is expected beside the
        // video under the same name.
        _clip.MetadataPath = Path.ChangeExtension(_video.Url, ".json");
    }

    public void Dispose() => _media.Dispose();

    [Fact]
    public void The_box_becomes_a_flat_grid_two_metres_deep_standing_on_the_origin()
    {
        _clip.MeshDensity = 32;
        // The order matters: pausing holds the video at frame 0 while the test waits for it, and
        // the step afterwards lets the clip build its mesh from that frame.
        _clip.StartLoading();
        _video.Pause();
        _media.WaitForFrame(_video, 0);
        _media.Host.Step();

        var mesh = _clip.Mesh;
        Assert.True(_clip.IsVisible);
        // One cell per pair of neighbouring box pixels: 15 x 23 cells, two triangles each; the cells round it cut at
        // the outline, half a pixel out: a quad along each side, a triangle at each corner.
        Assert.Equal((15 * 23 * 2) + (2 * 15 * 2) + (2 * 23 * 2) + 4, mesh.TriangleCount);
        // Indices are cut at TriangleCount * 3 and made distinct, so the extents and texture
        // coordinates below are measured only over vertices that a triangle uses.
        var used = mesh.Indices.Take(mesh.TriangleCount * 3).Distinct().ToArray();
        var points = used.Select(i => (X: mesh.Vertices[i * 3], Y: mesh.Vertices[i * 3 + 1], Z: mesh.Vertices[i * 3 + 2])).ToArray();
        // The box at 2 m is 16 x 24 pixels at a focal length of 40: 0.8 m wide, 1.2 m high, lifted 0.6 m minus its lower edge.
        Assert.All(points, p => Assert.Equal(0, p.Z, 0.05));
        Assert.Equal(0.8, points.Max(p => p.X) - points.Min(p => p.X), 0.03);
        Assert.Equal(1.2, points.Max(p => p.Y) - points.Min(p => p.Y), 0.03);
        // The box spans columns 8 to 24 of a 32-pixel-wide image, so the horizontal coordinate
        // must stay between 0.25 and 0.75.
        Assert.All(used, i => Assert.InRange(mesh.TexCoords[i * 2], 8 / 32f, 24 / 32f));
        Assert.Same(_video.CurrentFrame, mesh.Texture);
    }

    [Fact]
    public void The_mesh_is_rebuilt_only_when_a_new_frame_arrives()
    {
        _clip.StartLoading();
        _video.Pause();
        _media.WaitForFrame(_video, 0);
        _media.Host.Step();
        var version = _clip.Mesh.Version;

        // The video is paused, so these steps bring no new frame and the version must hold still.
        _media.Host.Step(20);
        Assert.Equal(version, _clip.Mesh.Version);

        // Seeking to 1 s lands on frame 10; the wait and the step are needed before the mesh can
        // differ.
        _video.Time = 1;
        _media.WaitForFrame(_video, 10);
        _media.Host.Step();
        Assert.NotEqual(version, _clip.Mesh.Version);
    }

    [Fact]
    public void Loading_and_playback_events_follow_the_metadata_and_the_video_player()
    {
        var events = new List<string>();
        _clip.LoadingStarted += _ => events.Add("loading");
        _clip.LoadingFinished += _ => events.Add("loaded");
        _clip.PlaybackStarted += _ => events.Add("started");
        _clip.PlaybackPaused += _ => events.Add("paused");
        _clip.PlaybackStopped += _ => events.Add("stopped");

        // Play is called without StartLoading, so the two loading events in the expected list show
        // that playing loads the metadata first.
        _clip.Play();
        _video.Pause();
        _video.Stop();

        Assert.Equal(["loading", "loaded", "started", "paused", "stopped"], events);
        Assert.NotNull(_clip.Layout);
    }

    [Fact]
    public void Metadata_that_does_not_read_is_logged_and_shows_nothing()
    {
        using var log = new LogCapture();
        File.WriteAllText(_clip.MetadataPath, "{ \"formatVersion\": 7 }");

        // The log capture is already open here, so the error raised while reading is caught.
        _clip.RefreshMetadata();
        _video.Pause();
        // With a frame ready and a step taken, a hidden clip can only be down to the metadata, not
        // to a missing picture.
        _media.WaitForFrame(_video, 0);
        _media.Host.Step();

        Assert.Null(_clip.Layout);
        Assert.False(_clip.IsVisible);
        Assert.Contains(log.Texts(LogKind.Error), t => t.Contains("cannot be used", StringComparison.Ordinal));
    }

    [Fact]
    public void Hiding_the_video_players_object_hides_the_clip()
    {
        var holder = _media.Host.World.CreateObject("Holder");
        var clip = holder.AddComponent<VolumetricClipPlayer>();
        // The clip sits on another object than the video player, so the link is set by hand.
        clip.VideoPlayer = _video;
        clip.MetadataPath = _clip.MetadataPath;
        clip.StartLoading();
        _video.Pause();
        _media.WaitForFrame(_video, 0);
        _media.Host.Step();
        Assert.True(clip.IsVisible);

        // No step follows: the clip must be hidden as soon as the video's object is deactivated.
        _video.SceneObject.SetActive(false);

        Assert.False(clip.IsVisible);
    }
}
