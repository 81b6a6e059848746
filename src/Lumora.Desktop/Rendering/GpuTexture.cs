using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>A texture on the GPU; <see cref="FlipY"/> when its rows are stored bottom first (a render target).</summary>
public readonly record struct GpuTexture(Texture2D Texture, bool FlipY)
{
    /// <summary>The source rectangle to draw a region given in texture pixels from the top-left.</summary>
    public Rectangle Source(Rectangle region) => FlipY
        ? new Rectangle(region.X, Texture.Height - region.Y - region.Height, region.Width, -region.Height)
        : region;
}
