using Lumora.Platform.Engine;

namespace Lumora.Platform.Sharing;

/// <summary>The share sheet drawn over the app in <paramref name="world"/> (<see cref="ShareSheetOverlay"/>).</summary>
public sealed class OverlayShareSheet(World world) : IShareSheet
{
    public void Share(string text) => ShareSheetOverlay.Open(world, text);
}
