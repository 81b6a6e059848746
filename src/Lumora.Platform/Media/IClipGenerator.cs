using Lumora.Platform.Engine;

namespace Lumora.Platform.Media;

/// <summary>Writes generated performer clips (video and metadata) into a folder, in the background.</summary>
public interface IClipGenerator
{
    /// <summary>Starts writing <paramref name="clips"/> into <paramref name="folder"/> one after the other; progress is told on <paramref name="mainThread"/>.</summary>
    ClipGeneration Generate(IReadOnlyList<SyntheticClip> clips, string folder, MainThreadQueue mainThread);
}
