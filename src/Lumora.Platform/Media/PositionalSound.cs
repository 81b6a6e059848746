using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;

namespace Lumora.Platform.Media;

/// <summary>
/// Places the sound of the video player on this object where the object stands: after every frame's updates
/// the balance follows which side of the main camera it is on, and the loudness falls with distance beyond
/// <see cref="ReferenceDistance"/> (and a little behind the listener's back).
/// </summary>
public sealed class PositionalSound : Component
{
    /// <summary>Within this distance, in metres, the sound plays at full loudness.</summary>
    public float ReferenceDistance { get; set; } = 1f;

    /// <summary>The least loudness, however far away.</summary>
    public float MinimumVolume { get; set; } = 0.05f;

    /// <summary>Loudness kept for a sound straight behind the listener.</summary>
    public float BehindVolume { get; set; } = 0.7f;

    private VideoPlayer? _player;
    private Camera? _listener;

    protected override void OnCreate()
    {
        base.OnCreate();
        _player = GetComponent<VideoPlayer>();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (_player is null)
        {
            return;
        }
        if (_listener is not { IsDestroyed: false })
        {
            _listener = Camera.Main(World);
        }
        if (_listener is null)
        {
            return;
        }
        var (volume, pan) = Levels(_listener.SceneObject.Position, _listener.SceneObject.Forward, SceneObject.Position);
        _player.Volume = volume;
        _player.Pan = pan;
    }

    /// <summary>Loudness and balance of a sound at <paramref name="source"/> heard at <paramref name="listener"/> facing <paramref name="facing"/>.</summary>
    public (float Volume, float Pan) Levels(Vector3 listener, Vector3 facing, Vector3 source)
    {
        var offset = new Vector2(source.X - listener.X, source.Z - listener.Z);
        var ahead = Vector2.Normalize(new Vector2(facing.X, facing.Z) is { } flat && flat.LengthSquared() > 1e-8f ? flat : Vector2.UnitY);
        var distance = Vector3.Distance(listener, source);
        var volume = MathF.Max(MinimumVolume, ReferenceDistance / MathF.Max(distance, ReferenceDistance));
        if (offset.LengthSquared() < 1e-8f)
        {
            return (volume, 0f);
        }
        var direction = Vector2.Normalize(offset);
        // The listener's right in the left-handed, y-up world is (z, -x) of where it faces, on the ground.
        var right = new Vector2(ahead.Y, -ahead.X);
        var pan = Vector2.Dot(direction, right);
        var front = Vector2.Dot(direction, ahead);
        var behind = front < 0 ? 1f + ((BehindVolume - 1f) * -front) : 1f;
        return (volume * behind, pan);
    }
}
