using System.Numerics;
using Lumora.Desktop.Rendering;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// Whether the phone's screen can change, so that the host draws only frames that differ and, when nothing moves,
/// waits instead of running frames. Something moves when the world has work of its own: a running routine, work
/// handed to the main thread, a scene loading, a focused text field (its caret blinks). A playing clip keeps the
/// frames running but is drawn only when it presents a new picture: at the clip's rate, not the screen's. A frame
/// differs from the last one drawn when the UI's draw list (each graphic's place, clip, colour and visibility), the
/// phone's pose or a 3D object (a volumetric clip's mesh included) changed. Changes of what a graphic shows (a
/// label's text, a picture) come from input, routines or main-thread work, which are drawn anyway.
/// </summary>
public sealed class ScreenActivity
{
    /// <summary>Frames drawn after the last busy one, so that what the last piece of work changed is shown.</summary>
    public const int TrailingFrames = 2;

    private readonly List<UIDrawItem> _drawnUi = [];
    private readonly SceneDrawables _scene = new();
    private int _drawnScene;
    private (Vector3 Position, float Yaw, float Pitch) _drawnPose;
    private bool _drawnPaused;
    private int _trailing;

    /// <summary>Whether the world has work of its own that changes the screen over time.</summary>
    public static bool IsAnimating(World world) =>
        world.RoutineCount > 0 || !world.MainThread.IsEmpty || world.IsLoadingScene
        || FocusedTextField(world) || world.AnyActive<Camera>(static c => c.TargetTexture is not null);

    /// <summary>Whether a clip plays: the frames must run for its pictures to be presented on time.</summary>
    public static bool IsPlaying(World world) => world.AnyActive<VideoPlayer>(static p => p.IsPlaying);

    /// <summary>
    /// Whether this frame must be drawn: it is <paramref name="busy"/> (input or work of the world's own), follows
    /// a busy one closely, or looks different from the last frame drawn.
    /// </summary>
    public bool MustDraw(World world, SimulatedPhonePose pose, bool busy)
    {
        UiUnchanged = false;
        if (busy)
        {
            _trailing = TrailingFrames;
            return true;
        }
        if (_trailing > 0)
        {
            _trailing--;
            return true;
        }
        UiUnchanged = world.IsPaused == _drawnPaused && UIRoot.Of(world).DrawList.Items.SequenceEqual(_drawnUi);
        return !UiUnchanged || _drawnPose != (pose.Position, pose.Yaw, pose.Pitch) || SceneFingerprint(world) != _drawnScene;
    }

    /// <summary>
    /// Whether, as <see cref="MustDraw"/> found, the UI and the paused state are as in the last frame drawn and no
    /// work or input could have changed what a graphic shows: only the 3D picture may differ.
    /// </summary>
    public bool UiUnchanged { get; private set; }

    /// <summary>Remembers the frame just drawn.</summary>
    public void Drawn(World world, SimulatedPhonePose pose)
    {
        _drawnUi.Clear();
        _drawnUi.AddRange(UIRoot.Of(world).DrawList.Items);
        _drawnPose = (pose.Position, pose.Yaw, pose.Pitch);
        _drawnPaused = world.IsPaused;
        _drawnScene = SceneFingerprint(world);
    }

    /// <summary>A hash of what the 3D objects of the frame look like and where they are.</summary>
    private int SceneFingerprint(World world)
    {
        _scene.Collect(world);
        var hash = new HashCode();
        _scene.AddLooks(ref hash, static _ => true);
        foreach (var volumetric in _scene.Volumetrics)
        {
            hash.Add(volumetric);
            hash.Add(volumetric.SceneObject.LocalToWorld);
            hash.Add(volumetric.Mesh.Version);
            hash.Add(volumetric.Lighting);
        }
        return hash.ToHashCode();
    }

    /// <summary>Whether frames drawn after busy ones are still due.</summary>
    public bool IsSettling => _trailing > 0;

    private static bool FocusedTextField(World world) =>
        UIRoot.Of(world).EventSystem?.Selected is { } selected && selected.IsAlive() && selected.GetComponent<InputField>() is { IsFocused: true };
}
