using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Makes and writes the smaller mipmap levels of a texture from a <see cref="MipChain"/>, through the system's
/// OpenGL library, which Raylib's own calls (level 0 only) do not reach. Where that library cannot be called, the
/// GPU makes the levels itself.
/// </summary>
public static partial class GlTextureLevels
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;

    /// <summary>The sized format Raylib gives level 0: every level must match it, or the texture is incomplete.</summary>
    private const int Rgba8 = 0x8058;
    private const int UnsignedByte = 0x1401;

    private static bool _unavailable;

    /// <summary>Gives <paramref name="texture"/> (one level, RGBA) the levels of <paramref name="chain"/>; returns it with its new level count.</summary>
    public static Texture2D Make(Texture2D texture, MipChain chain)
    {
        if (!Upload(texture, chain, make: true))
        {
            Raylib.GenTextureMipmaps(ref texture);
            return texture;
        }
        return texture with { Mipmaps = chain.Smaller.Count + 1 };
    }

    /// <summary>Writes <paramref name="chain"/>'s levels into <paramref name="texture"/>, whose level 0 is already up to date.</summary>
    public static void Write(Texture2D texture, MipChain chain)
    {
        if (!Upload(texture, chain, make: false))
        {
            Raylib.GenTextureMipmaps(ref texture);
        }
    }

    private static unsafe bool Upload(Texture2D texture, MipChain chain, bool make)
    {
        if (_unavailable)
        {
            return false;
        }
        Rlgl.EnableTexture(texture.Id);
        try
        {
            var level = 1;
            foreach (var (width, height, pixels) in chain.Smaller)
            {
                fixed (uint* data = pixels)
                {
                    if (make)
                    {
                        TexImage2D(Texture2D, level++, Rgba8, width, height, 0, Rgba, UnsignedByte, data);
                    }
                    else
                    {
                        TexSubImage2D(Texture2D, level++, 0, 0, width, height, Rgba, UnsignedByte, data);
                    }
                }
            }
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
        finally
        {
            Rlgl.DisableTexture();
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static unsafe partial void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexSubImage2D")]
    private static unsafe partial void TexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);
}
