using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Writes the smaller mipmap levels of a texture from a <see cref="MipChain"/>, through the system's OpenGL
/// library, which Raylib's own calls (level 0 only) do not reach. Where that library cannot be called, the GPU
/// makes the levels itself.
/// </summary>
public static partial class GlTextureLevels
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    private static bool _unavailable;

    /// <summary>Writes <paramref name="chain"/>'s levels into <paramref name="texture"/>, whose level 0 is already up to date.</summary>
    public static unsafe void Write(Texture2D texture, MipChain chain)
    {
        if (!_unavailable)
        {
            try
            {
                Rlgl.EnableTexture(texture.Id);
                var level = 1;
                foreach (var (width, height, pixels) in chain.Smaller)
                {
                    fixed (uint* data = pixels)
                    {
                        TexSubImage2D(Texture2D, level++, 0, 0, width, height, Rgba, UnsignedByte, data);
                    }
                }
                Rlgl.DisableTexture();
                return;
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
                Rlgl.DisableTexture();
            }
        }
        Raylib.GenTextureMipmaps(ref texture);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexSubImage2D")]
    private static unsafe partial void TexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);
}
