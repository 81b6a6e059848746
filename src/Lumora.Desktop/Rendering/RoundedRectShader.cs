using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws rectangles with rounded corners, filled or as an outline, plain or textured, with smooth edges: the
/// fragment shader measures each pixel's distance to the rounded outline. Owns its shader.
/// </summary>
public sealed class RoundedRectShader : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        // The rectangle in window pixels with the origin at the bottom-left, as gl_FragCoord counts them.
        uniform vec4 rect;
        uniform float radius;
        uniform float outline;
        out vec4 finalColor;

        float roundedBoxDistance(vec2 p, vec2 halfSize, float r)
        {
            vec2 q = abs(p) - halfSize + vec2(r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        void main()
        {
            vec2 p = gl_FragCoord.xy - (rect.xy + rect.zw * 0.5);
            float d = roundedBoxDistance(p, rect.zw * 0.5, radius);
            float coverage = clamp(0.5 - d, 0.0, 1.0);
            if (outline > 0.0)
            {
                coverage *= clamp(0.5 + d + outline, 0.0, 1.0);
            }
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = texel * fragColor * colDiffuse;
            finalColor.a *= coverage;
        }
        """;

    private readonly Shader _shader;
    private readonly int _rectLocation;
    private readonly int _radiusLocation;
    private readonly int _outlineLocation;
    private readonly Texture2D _white;

    public RoundedRectShader()
    {
        _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        _rectLocation = Raylib.GetShaderLocation(_shader, "rect");
        _radiusLocation = Raylib.GetShaderLocation(_shader, "radius");
        _outlineLocation = Raylib.GetShaderLocation(_shader, "outline");
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        IsAvailable = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>False when the GPU did not take the shader; callers then draw without smooth corners.</summary>
    public bool IsAvailable { get; }

    /// <summary>
    /// Draws in <paramref name="window"/> (top-left origin, as drawing takes it) the rounded rectangle given in window
    /// pixels by <paramref name="screen"/> (bottom-left origin, as fragments count them), its radius and outline in
    /// window pixels too; a texture region fills it when given.
    /// </summary>
    public void Draw(Rectangle window, Vector4 screen, float radius, float outline, RaylibColor color, Texture2D? texture = null, Rectangle source = default)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _rectLocation, screen, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _radiusLocation, radius, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _outlineLocation, outline, ShaderUniformDataType.Float);
        if (texture is { } picture)
        {
            Raylib.DrawTexturePro(picture, source, window, Vector2.Zero, 0f, color);
        }
        else
        {
            Raylib.DrawTexturePro(_white, new Rectangle(0, 0, 1, 1), window, Vector2.Zero, 0f, color);
        }
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (IsAvailable)
        {
            Raylib.UnloadShader(_shader);
        }
    }
}
