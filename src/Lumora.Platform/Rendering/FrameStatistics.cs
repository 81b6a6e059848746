namespace Lumora.Platform.Rendering;

/// <summary>What the renderer drew in the last frame; registered in the world's services by the host that draws.</summary>
public sealed class FrameStatistics
{
    /// <summary>Draw submissions of the last frame: UI graphics, meshes, sprites, lines and clip meshes.</summary>
    public int DrawCalls { get; set; }
}
