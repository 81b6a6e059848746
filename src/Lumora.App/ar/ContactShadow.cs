using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;

namespace Lumora.App.AR;

/// <summary>
/// Keeps the soft shadow under the avatar's feet: each new frame of the clip, the shadow moves to the middle of
/// the mesh's points near the ground (the performer's box may reach far to one side, a waving arm, so its centre
/// is not where the feet are). The clip's object and the shadow share their parent.
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>How high above the ground a point still counts as touching it, in metres.</summary>
    public float m_footHeight = 0.08f;

    /// <summary>How far above the ground the shadow lies, so that the plane does not cover it.</summary>
    public float m_lift = 0.004f;

    public VolumetricClipPlayer? m_clip;

    private int _shownVersion = -1;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (m_clip is not { IsVisible: true } clip || clip.Mesh.Version == _shownVersion)
        {
            return;
        }
        _shownVersion = clip.Mesh.Version;
        if (FeetCentre(clip.Mesh) is { } feet)
        {
            SceneObject.LocalPosition = new Vector3(feet.X, m_lift, feet.Y);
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
