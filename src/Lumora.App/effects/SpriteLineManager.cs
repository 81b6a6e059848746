/*
 * Keeps a pool of sprite lines keyed by their end points. DrawLine calls go through m_instance to
 * RequestLine, which marks a matching line as maintained, or else takes a retired line or builds
 * one. OnLateUpdate then clears each mark, so a line survives only if it is requested again before
 * the next pass. A line therefore lives in exactly one of the two collections, and a retired one
 * waits a single pass for reuse before it is destroyed.
 */
using System.Globalization;
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

/// <summary>
/// Immediate-style sprite lines: callers ask every frame for the lines they want; after the frame's updates the
/// manager keeps those, retires the ones nobody asked for and destroys the ones retired a pass earlier.
/// </summary>
public sealed class SpriteLineManager : SingletonManager<SpriteLineManager>
{
    public SceneObject? m_lineParent;

    public Dictionary<string, SpriteLine> m_usedSpriteLines = [];

    public List<SpriteLine> m_unusedSpriteLines = [];

    protected override string DuplicateWarning => "Removing extra line manager";

    public static void DrawLine(Vector3 i_pointA, Vector3 i_pointB) => DrawLine(i_pointA, i_pointB, Color.White);

    public static void DrawLine(Vector3 i_pointA, Vector3 i_pointB, Color i_color) => DrawLine(i_pointA, i_pointB, i_color, 1f);

    public static void DrawLine(Vector3 i_pointA, Vector3 i_pointB, Color i_color, float i_lineThickness) =>
        m_instance.RequestLine(i_pointA, i_pointB, i_color, i_lineThickness);

    /// <summary>The line's key: both end points to two decimals, "(1.00, 0.00, 2.50)(…)".</summary>
    public static string LineID(Vector3 i_a, Vector3 i_b) => VectorText(i_a) + VectorText(i_b);

    public override void Initialise()
    {
        try
        {
            _instance = this;
            m_usedSpriteLines = [];
            m_unusedSpriteLines = [];
            m_lineParent = World.CreateObject("LineParent", SceneObject);
            m_initialised = true;
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!m_initialised)
        {
            return;
        }
        // Destruction comes before retirement; in the other order a line would be destroyed in the
        // pass that retired it and could never be reused.
        foreach (var retired in m_unusedSpriteLines)
        {
            retired.SceneObject.Destroy();
        }
        m_unusedSpriteLines.Clear();
        // The loop walks a copy because it removes entries from the dictionary.
        foreach (var (key, line) in m_usedSpriteLines.ToArray())
        {
            if (line.m_maintained)
            {
                line.m_maintained = false;
            }
            else
            {
                m_unusedSpriteLines.Add(line);
                m_usedSpriteLines.Remove(key);
            }
        }
    }

    private void RequestLine(Vector3 pointA, Vector3 pointB, Color color, float thickness)
    {
        var key = LineID(pointA, pointB);
        // A known key only renews the mark: the line keeps its first colour and thickness, and end
        // points that round to the same two decimals share it.
        if (m_usedSpriteLines.TryGetValue(key, out var used))
        {
            used.m_maintained = true;
            return;
        }
        SpriteLine line;
        if (m_unusedSpriteLines.Count > 0)
        {
            // A retired line needs no reset, since DrawLine below overwrites its colour,
            // thickness, rotation and position.
            line = m_unusedSpriteLines[0];
            m_unusedSpriteLines.RemoveAt(0);
        }
        else
        {
            line = SpriteLine.CreateSpriteLine(World, m_lineParent);
        }
        m_usedSpriteLines[key] = line;
        line.DrawLine(pointA, pointB, color, thickness);
        line.m_maintained = true;
    }

    private static string VectorText(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}
