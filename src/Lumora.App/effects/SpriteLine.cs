using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;

/// <summary>
/// One straight 3D line drawn with a stretched sprite: the root of a "LineRoot" copy. <see cref="m_root"/>'s
/// sprite runs along its local z axis, 0.05 long at scale 1 and 1 wide along x.
/// </summary>
public sealed class SpriteLine : Component
{
    public const string c_templateName = "LineRoot";
    private const float c_spriteLength = 0.05f;

    private static readonly Texture _white = new(1, 1, [255, 255, 255, 255], "Line");

    public SpriteRenderer m_spriteRenderer = null!;

    public SceneObject m_face = null!;

    public SceneObject m_root = null!;

    public bool m_maintained;

    /// <summary>The "LineRoot" template: the line object with its "Face" and "Root" children.</summary>
    public static readonly ObjectTemplate m_selfTemplate = new(c_templateName, parent => BuildLineRoot(parent!.World, parent));

    public float m_lineThickness = 1f;

    /// <summary>A new line under <paramref name="i_parent"/>, or at the top of the scene without one.</summary>
    public static SpriteLine CreateSpriteLine(World i_world, SceneObject? i_parent)
    {
        var line = i_parent is null ? BuildLineRoot(i_world, null) : m_selfTemplate.Instantiate(i_parent);
        return line.GetComponent<SpriteLine>()!;
    }

    public void DrawLine(Vector3 i_pointA, Vector3 i_pointB) => DrawLine(i_pointA, i_pointB, Color.White);

    public void DrawLine(Vector3 i_pointA, Vector3 i_pointB, Color i_color) => DrawLine(i_pointA, i_pointB, i_color, 1f);

    public void DrawLine(Vector3 i_pointA, Vector3 i_pointB, Color i_color, float i_lineThickness) =>
        DrawLine(i_pointA, i_pointB, i_color, i_lineThickness, Vector3.UnitY);

    public void DrawLine(Vector3 i_pointA, Vector3 i_pointB, Color i_color, float i_lineThickness, Vector3 i_faceDirection) =>
        SetLineInfo(i_pointA, i_pointB, i_color, i_lineThickness, i_faceDirection);

    public void SetLineInfo(Vector3 i_pointA, Vector3 i_pointB, Color i_color, float i_lineThickness, Vector3 i_faceDirection)
    {
        m_lineThickness = i_lineThickness;
        m_spriteRenderer.Color = i_color;
        m_face.LocalRotation = EulerAngles.LookRotation(i_faceDirection, Vector3.UnitY);
        var along = i_pointA - i_pointB;
        m_root.LocalRotation = FromForwardTo(along);
        m_root.LocalScale = new Vector3(i_lineThickness, 1f, along.Length() / c_spriteLength);
        SceneObject.Position = (i_pointA + i_pointB) / 2f;
    }

    /// <summary>The rotation that takes (0, 0, 1) to <paramref name="direction"/>.</summary>
    private static Quaternion FromForwardTo(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }
        var to = Vector3.Normalize(direction);
        var dot = Vector3.Dot(Vector3.UnitZ, to);
        if (dot < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }
        var axis = Vector3.Cross(Vector3.UnitZ, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    private static SceneObject BuildLineRoot(World world, SceneObject? parent)
    {
        var line = world.CreateObject(c_templateName, parent);
        var face = world.CreateObject("Face", line);
        var root = world.CreateObject("Root", line);
        var spriteObject = world.CreateObject("Sprite", root);
        // The sprite's rectangle lies in its object's x-y plane; turned a quarter about x it runs along the root's z.
        spriteObject.LocalRotation = EulerAngles.ToQuaternion(90f, 0f, 0f);
        var sprite = spriteObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.From(_white);
        sprite.Size = new Vector2(1f, c_spriteLength);
        var component = line.AddComponent<SpriteLine>();
        component.m_spriteRenderer = sprite;
        component.m_face = face;
        component.m_root = root;
        return line;
    }
}
