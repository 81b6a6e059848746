using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.AR;

/// <summary>
/// Keeps the on-screen drag arrows around the avatar: each frame their container is centred on the screen point of
/// the middle of the avatar's body, wherever it stands; while that point is behind the camera they stay where they were.
/// </summary>
public sealed class ScreenArrowsFollow : Component
{
    /// <summary>Height of the body's middle above the holder, in metres.</summary>
    public const float BodyMiddle = 0.9f;

    public SceneObject? Target { get; set; }

    public Camera? Camera { get; set; }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Target is null || Camera is null || GetComponent<RectTransform>() is not { } arrows || arrows.ParentRectTransform is not { } parent)
        {
            return;
        }
        if (Camera.WorldToScreenPoint(Target.Position + new Vector3(0, BodyMiddle, 0)) is not { } onScreen)
        {
            return;
        }
        arrows.AnchoredPosition = parent.ScreenToLocal(onScreen) - (parent.Size / 2);
    }
}
