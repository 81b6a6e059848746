/*
 * Works out the eight corners of a box afresh on each update and hands its edges to
 * SpriteLineManager, then adds three coloured axis lines that start at the middle of the top face.
 */
using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.App.Scenes;

/// <summary>Asks the sprite-line manager every frame for a wire box and its axes around a point of the room.</summary>
public sealed class SpriteLineDemo : Component
{
    public Vector3 m_centre = new(0f, 0.21f, 1.2f);

    public Vector3 m_halfSize = new(0.6f, 0.26f, 0.36f);

    public float m_thickness = 0.015f;

    private static readonly Color[] _axes = [new(1f, 0.35f, 0.3f), new(0.4f, 0.9f, 0.4f), new(0.35f, 0.55f, 1f)];

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of the index choose the X, Y and Z side: i = 5 (binary 101) gives
            // +X, -Y, +Z.
            corners[i] = m_centre + (m_halfSize * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1));
        }
        for (var i = 0; i < 8; i++)
        {
            foreach (var bit in new[] { 1, 2, 4 })
            {
                // Corners one bit apart share an edge; starting only where the bit is clear draws
                // each of the 12 edges once.
                if ((i & bit) == 0)
                {
                    SpriteLineManager.DrawLine(corners[i], corners[i | bit], new Color(1f, 0.53f, 0.45f), m_thickness);
                }
            }
        }
        var top = m_centre + new Vector3(0, m_halfSize.Y, 0);
        for (var axis = 0; axis < 3; axis++)
        {
            var direction = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
            SpriteLineManager.DrawLine(top, top + (direction * 0.4f), _axes[axis], m_thickness * 2f);
        }
    }
}
