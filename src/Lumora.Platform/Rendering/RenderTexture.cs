namespace Lumora.Platform.Rendering;

/// <summary>
/// A picture a <see cref="Camera"/> renders into. <see cref="Texture"/> stands for it wherever a texture is shown
/// (a raw image, a material); the renderer draws the camera's picture there without copying it back.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, string name = "")
    {
        Texture = new Texture(width, height, name: name);
    }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public Texture Texture { get; }
}
