using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;

namespace Lumora;

/// <summary>
/// The data of one avatar object of the scene catalogue: its tile, its call to action in the AR view, and its
/// placement under its parent, applied when the component starts.
/// </summary>
public sealed class AvatarInfo : Component
{
    public Sprite? m_tileSprite;
    public string m_avatarTitle = "";
    public Color m_slateColor = Color.White;
    public string m_callToActionURL = "";
    public Sprite? m_actionLogoSprite;

    /// <summary>Playback second at which the call-to-action button appears; 0 = only at the end of the clip.</summary>
    public int m_buttonAppearAtSeconds;

    /// <summary>Playback second at which the avatar's video stops and hides; 0 = never.</summary>
    public int m_hideAvatarAtSeconds;

    public float m_cameraHeight;
    public float m_cameraDistance;
    public float m_cameraTilt;
    public bool m_flipHorizontal = true;
    public bool m_flip90;

    protected override void OnStart()
    {
        base.OnStart();
        SceneObject.LocalRotation = Quaternion.Identity;
        SceneObject.LocalPosition = Vector3.Zero;
        SceneObject.LocalEulerAngles = new Vector3(m_cameraTilt, m_flipHorizontal ? 180f : 0f, m_flip90 ? 90f : 0f);
        SceneObject.LocalPosition = new Vector3(0f, m_cameraHeight, m_cameraDistance);
    }
}
