/*
 * Accumulates frame times on every update and, once half a second has gathered, writes a report to
 * the label and starts a new window. Frame figures cover just that window, while Describe reads
 * the mesh, video and memory figures from the world and runtime at that moment.
 */
using System.Globalization;
using System.Text;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>Shows the frame time, draw calls, mesh vertices, the clip decode queue, dropped frames and memory, twice a second.</summary>
public sealed class FrameStatsPanel : Component
{
    public const float c_refreshSeconds = 0.5f;

    public Text? m_output;

    private float _elapsed;
    private int _frames;
    private float _slowest;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Unscaled time keeps the figures true when the world's clock is slowed or paused.
        var frameTime = World.Clock.UnscaledDeltaTime;
        _elapsed += frameTime;
        _frames++;
        _slowest = Math.Max(_slowest, frameTime);
        // Without an output the totals keep growing, so the first report after one is set covers
        // the whole wait.
        if (_elapsed < c_refreshSeconds || m_output is null)
        {
            return;
        }
        // With 30 frames in 0.5 seconds the average is 0.0167, shown as 16.7 ms and 60 fps.
        m_output.Content = Describe(_elapsed / _frames, _slowest);
        _elapsed = 0;
        _frames = 0;
        _slowest = 0;
    }

    private string Describe(float averageFrame, float slowestFrame)
    {
        long vertices = 0, triangles = 0;
        foreach (var renderer in World.FindComponents<MeshRenderer>())
        {
            vertices += renderer.Mesh?.Vertices.Length ?? 0;
            // Three indices make a triangle, so 36 indices count as 12; a renderer without a mesh
            // adds nothing.
            triangles += (renderer.Mesh?.Triangles.Length ?? 0) / 3;
        }
        foreach (var player in World.FindComponents<VolumetricClipPlayer>())
        {
            vertices += player.Mesh.VertexCount;
            triangles += player.Mesh.TriangleCount;
        }
        var players = World.FindComponents<VideoPlayer>();
        var queued = players.Sum(p => p.FramesDecodedAhead);
        // Clamped per player, so one that is ahead can't hide another's drops: 2 behind and 1
        // ahead gives 2, not 1.
        var dropped = players.Sum(p => Math.Max(0, p.FramesDue - p.FramesPresented));
        var drawCalls = World.Services.TryGet<FrameStatistics>()?.DrawCalls.ToString(CultureInfo.InvariantCulture) ?? "not drawn";
        var culture = CultureInfo.InvariantCulture;
        // The 1e-6 floor avoids dividing by zero when no time has passed, and
        // GetTotalMemory(false) reads the heap without forcing a collection.
        return new StringBuilder()
            .Append(culture, $"Frame time: {averageFrame * 1000f:F1} ms ({1f / Math.Max(averageFrame, 1e-6f):F0} fps), slowest {slowestFrame * 1000f:F1} ms\n")
            .Append(culture, $"Draw calls: {drawCalls}\n")
            .Append(culture, $"Mesh vertices: {vertices:N0} ({triangles:N0} triangles)\n")
            .Append(culture, $"Decode queue: {queued} frames in {players.Count} players\n")
            .Append(culture, $"Dropped: {dropped} frames\n")
            .Append(culture, $"Memory: {GC.GetTotalMemory(false) / 1048576.0:F1} MB managed, {Environment.WorkingSet / 1048576.0:F0} MB in use\n")
            .Append(culture, $"Collections: {GC.CollectionCount(0)} / {GC.CollectionCount(1)} / {GC.CollectionCount(2)}")
            .ToString();
    }
}
