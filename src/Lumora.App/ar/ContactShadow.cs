using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.Media;

namespace Lumora.App.AR;

/// <summary>
/// Keeps the soft shadow under the avatar's feet: each new frame of the clip, the shadow moves to the middle of
/// the mesh's points near the ground (the performer's box may reach far to one side, a waving arm, so its centre
/// is not where the feet are). Under the clip's light it falls away from the main light, longer the lower that
/// light stands and darker the more of the light it gives. The clip's object and the shadow share their parent.
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>Farthest the shadow's middle moves away from the feet, and most it grows along the light, in metres.</summary>
    public float m_maxOffset = 0.3f;

    public float m_maxStretch = 0.8f;

    /// <summary>How high above the ground a point still counts as touching it, in metres.</summary>
    public float m_footHeight = 0.08f;

    /// <summary>How far above the ground the shadow lies, so that the plane does not cover it.</summary>
    public float m_lift = 0.004f;

    public VolumetricClipPlayer? m_clip;

    private int _shownVersion = -1;
    private Vector2 _feet;
    private float? _baseAlpha;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (m_clip is not { IsVisible: true } clip)
        {
            return;
        }
        if (clip.Mesh.Version != _shownVersion)
        {
            _shownVersion = clip.Mesh.Version;
            _feet = FeetCentre(clip.Mesh) ?? _feet;
        }
        FollowLight(clip.Lighting);
    }

    /// <summary>Lays the shadow from the feet along the way the main light travels, as seen in the parent's space.</summary>
    private void FollowLight(ARLightEstimate? light)
    {
        var (offset, stretch, yaw, share) = (Vector2.Zero, 0f, 0f, 0.5f);
        if (light is { } estimate && SceneObject.Parent is { } parent)
        {
            var travel = Vector3.Transform(estimate.MainLightDirection, Quaternion.Conjugate(parent.Rotation));
            var along = new Vector2(travel.X, travel.Z);
            share = estimate.MainLightShare;
            if (along.LengthSquared() > 1e-6f && travel.Y < 0)
            {
                // The lower the light, the longer the shadow: its length over the height is the run over the drop.
                var reach = Math.Min(1f, along.Length() / -travel.Y) * share;
                along = Vector2.Normalize(along);
                offset = along * (m_maxOffset * reach);
                stretch = m_maxStretch * reach;
                yaw = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
            }
        }
        SceneObject.LocalPosition = new Vector3(_feet.X + offset.X, m_lift, _feet.Y + offset.Y);
        SceneObject.LocalEulerAngles = new Vector3(0, yaw, 0);
        SceneObject.LocalScale = new Vector3(1, 1, 1 + stretch);
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            _baseAlpha ??= renderer.Material.Color.A;
            // Hard light gives a dark shadow, light from all round a faint one.
            renderer.Material.Color = renderer.Material.Color.WithAlpha(Math.Clamp(_baseAlpha.Value * (0.4f + (1.2f * share)), 0f, 1f));
        }
    }

    /// <summary>The mean (x, z) of the drawn points below <see cref="m_footHeight"/>, or null when there are none.</summary>
    private Vector2? FeetCentre(VolumetricMesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        var sum = Vector2.Zero;
        var count = 0;
        var end = Math.Min(indices.Length, mesh.TriangleCount * 3);
        for (var i = 0; i < end; i++)
        {
            var v = indices[i] * 3;
            if (vertices[v + 1] < m_footHeight)
            {
                sum += new Vector2(vertices[v], vertices[v + 2]);
                count++;
            }
        }
        return count == 0 ? null : sum / count;
    }
}
