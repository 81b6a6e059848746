using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora;

/// <summary>One avatar's tile in the avatar list, made from the avatar-tile template.</summary>
public sealed class SceneAvatarTile : Component
{
    public Button? m_button;
    public Text? m_headlineText;
    public Image? m_thumbnailImage;
    public Image? m_slate;

    /// <summary>The avatar object the tile opens.</summary>
    public SceneObject? m_avatarGO;
}
