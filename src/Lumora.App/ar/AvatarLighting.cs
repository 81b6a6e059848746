using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;

namespace Lumora.App.AR;

/// <summary>
/// Lights the avatar as the room lights it: every frame the AR session's light estimate at the performer's chest
/// is handed to the clip, whose performer is then shaded by it (and whose contact shadow follows its main light).
/// Without an estimate (the session does not track) the clip shows its own colours.
/// </summary>
public sealed class AvatarLighting : Component
{
    /// <summary>Where on the performer the light is estimated, above the feet, in metres.</summary>
    public float ChestHeight { get; set; } = 1.2f;

    public VolumetricClipPlayer? Clip { get; set; }

    public ARLightEstimation? LightEstimation { get; set; }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Clip is { } clip)
        {
            clip.Lighting = LightEstimation?.EstimateAt(clip.SceneObject.Position + (Vector3.UnitY * ChestHeight));
        }
    }
}
