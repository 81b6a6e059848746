using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Rendering;

/// <summary>
/// A line through <see cref="Positions"/> drawn as a ribbon of <see cref="Width"/> metres that faces the camera,
/// coloured from <see cref="StartColor"/> to <see cref="EndColor"/> along its length.
/// </summary>
public sealed class LineRenderer : Component
{
    public List<Vector3> Positions { get; } = [];

    /// <summary>Whether the positions are world positions (true) or local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float Width { get; set; } = 0.01f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Joins the last position back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>The positions in world space.</summary>
    public IEnumerable<Vector3> WorldPositions => UseWorldSpace ? Positions : Positions.Select(p => SceneObject.TransformPoint(p));
}
