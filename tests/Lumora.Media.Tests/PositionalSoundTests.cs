/*
 * Checks how a sound's position relative to the listener becomes a stereo balance and a volume.
 * The first two tests call Levels directly with a listener position, a facing direction and a
 * source position, so they need no camera, clip or stepping. The last goes the whole way: a
 * playing clip with a PositionalSound, a tagged camera as listener, and the silent output's
 * stream, on which the applied pan and volume are read back.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;

namespace Lumora.Media.Tests;

/// <summary>The clip's sound placed where its object stands, heard from the main camera.</summary>
public sealed class PositionalSoundTests : IDisposable
{
    private readonly MediaHost _media = new();

    public void Dispose() => _media.Dispose();

    [Theory]
    [InlineData(0f, 2f, 0f, 0f)]
    [InlineData(2f, 0f, 0f, 1f)]
    [InlineData(-2f, 0f, 0f, -1f)]
    [InlineData(2f, 0f, 90f, 0f)]
    [InlineData(0f, 2f, 90f, -1f)]
    public void The_balance_follows_which_side_of_the_listener_the_sound_is_on(float x, float z, float yaw, float pan)
    {
        var sound = _media.Host.World.CreateObject("Sound").AddComponent<PositionalSound>();
        // Yaw 0 faces +Z with +X on the right; yaw 90 turns the listener to face +X. A source at x
        // = 2 then lies straight ahead (pan 0), and one at z = 2 lies to the left (pan -1).
        var facing = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(0, yaw, 0));

        var levels = sound.Levels(Vector3.Zero, facing, new Vector3(x, 0, z));

        Assert.Equal(pan, levels.Pan, 3);
    }

    [Fact]
    public void Loudness_is_full_near_by_falls_with_distance_and_a_little_behind_the_listener()
    {
        var sound = _media.Host.World.CreateObject("Sound").AddComponent<PositionalSound>();

        var near = sound.Levels(Vector3.Zero, Vector3.UnitZ, new Vector3(0, 0, 0.8f)).Volume;
        // The volume expected at distance 4 is 1/4, as it is 1/3 at distance 3 in the camera test
        // below; at 0.8 it is held at 1 rather than rising above it.
        var far = sound.Levels(Vector3.Zero, Vector3.UnitZ, new Vector3(0, 0, 4f)).Volume;
        // Same distance as the far case, so the two differ by the BehindVolume factor alone.
        var behind = sound.Levels(Vector3.Zero, Vector3.UnitZ, new Vector3(0, 0, -4f)).Volume;

        Assert.Equal(1f, near);
        Assert.Equal(0.25f, far, 3);
        Assert.Equal(0.25f * sound.BehindVolume, behind, 3);
    }

    [Fact]
    public void A_playing_clip_is_heard_from_the_main_camera_with_the_levels_of_where_it_stands()
    {
        var player = _media.Player(frames: 40, withAudio: true);
        player.SceneObject.LocalPosition = new Vector3(3, 0, 0);
        player.SceneObject.AddComponent<PositionalSound>();
        var listener = _media.Host.World.CreateObject("Listener");
        listener.Tag = Camera.MainCameraTag;
        listener.AddComponent<Camera>();
        player.Play();
        // The stream appears once the clip has been opened and sound is flowing, so the levels
        // cannot be read before this.
        _media.Host.StepUntilReal(() => _media.Audio.Streams.Count > 0 && _media.Audio.Streams[0].FramesWritten > 0, TimeSpan.FromSeconds(10));

        var stream = _media.Audio.Streams[0];
        Assert.Equal(1f, stream.Pan, 3);
        // The clip stands 3 to the right of a listener at the origin: full right, at a third of
        // the volume. Exactly sideways does not yet count as behind.
        Assert.Equal(1f / 3f, stream.Volume, 3);

        // Half a turn puts the same clip on the left. The following step is what carries the new
        // direction to the stream.
        listener.LocalEulerAngles = new Vector3(0, 180, 0);
        _media.Host.Step();
        Assert.Equal(-1f, stream.Pan, 3);
    }
}
