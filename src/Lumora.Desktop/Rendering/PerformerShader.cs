using System.Numerics;
using Lumora.Platform.AR;
using Raylib_cs;
using EngineColor = Lumora.Platform.Engine.Color;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Shades a volumetric performer in the light at its place: its colour times the ambient light plus the main
/// light on its normal (from the clip's depth). The back of the surface, seen from behind, shows no face turned
/// inside out: a dim, blurred, greyed shade of the front's colours, lit from its own side. Owns its shader.
/// </summary>
public sealed class PerformerShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec3 ambientLight;
        uniform vec3 mainLight;
        // The way the main light travels, in the renderer's world space.
        uniform vec3 mainLightDirection;
        out vec4 finalColor;

        void main()
        {
            vec3 normal = normalize(fragNormal);
            // One lookup for both faces (a software renderer runs both sides of a branch): the back reads coarser
            // mipmap levels, which blur the front away.
            vec3 albedo = texture(texture0, fragTexCoord, gl_FrontFacing ? 0.0 : 3.0).rgb;
            if (!gl_FrontFacing)
            {
                float grey = dot(albedo, vec3(0.299, 0.587, 0.114));
                albedo = mix(vec3(grey), albedo, 0.35) * 0.55;
                // The back is turned the other way.
                normal = -normal;
            }
            vec3 light = ambientLight + mainLight * max(dot(normal, -mainLightDirection), 0.0);
            finalColor = vec4(albedo * light, 1.0);
        }
        """;

    private readonly int _ambientLocation;
    private readonly int _mainLocation;
    private readonly int _directionLocation;

    public PerformerShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsAvailable = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        _ambientLocation = Raylib.GetShaderLocation(Shader, "ambientLight");
        _mainLocation = Raylib.GetShaderLocation(Shader, "mainLight");
        _directionLocation = Raylib.GetShaderLocation(Shader, "mainLightDirection");
    }

    public Shader Shader { get; }

    /// <summary>False when the GPU did not take the shader; the performer is then drawn unlit.</summary>
    public bool IsAvailable { get; }

    /// <summary>Sets the light for the next draws with this shader.</summary>
    public void Light(ARLightEstimate light)
    {
        Raylib.SetShaderValue(Shader, _ambientLocation, Rgb(light.AmbientColor, light.AmbientIntensity), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _mainLocation, Rgb(light.MainLightColor, light.MainLightIntensity), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _directionLocation, RaylibConventions.ToRaylib(light.MainLightDirection), ShaderUniformDataType.Vec3);
    }

    private static Vector3 Rgb(EngineColor color, float intensity) => new Vector3(color.R, color.G, color.B) * intensity;

    public void Dispose()
    {
        if (IsAvailable)
        {
            Raylib.UnloadShader(Shader);
        }
    }
}
