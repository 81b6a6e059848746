using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>Copies between framebuffers: a rectangle of colour and depth, pixel for pixel.</summary>
public static partial class GlFramebuffers
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBit = 0x4000;
    private const int DepthBit = 0x0100;

    /// <summary>
    /// Copies <paramref name="region"/> (top-left origin, in pixels) of framebuffer <paramref name="from"/> into
    /// <paramref name="to"/>, both <paramref name="height"/> pixels high, colour and depth; then no framebuffer is bound.
    /// </summary>
    public static void Copy(uint from, uint to, Rectangle region, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var (left, right) = ((int)region.X, (int)(region.X + region.Width));
        // Framebuffers count rows from the bottom.
        var (bottom, top) = (height - (int)(region.Y + region.Height), height - (int)region.Y);
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // Raylib hands these on as the corners' coordinates.
        BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, ColorBit | DepthBit);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Raylib's own, which its C# binding declares without arguments.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int sourceX0, int sourceY0, int sourceX1, int sourceY1, int targetX0, int targetY0, int targetX1, int targetY1, int mask);
}
