using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.App.AR;

/// <summary>
/// On the placement controls: each time they show, the placement controller's throb starts after its wait (the drag
/// arrows stop then), and it stops with the play button back at its size when they hide. Their play button takes the
/// replay button's place, so the replay button hides while they show.
/// </summary>
public sealed class PlacementControls : Component
{
    public AvatarPlacementController? m_avatarPlacementController;
    public SceneObject? m_replayButton;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_replayButton?.SetActive(false);
        if (m_avatarPlacementController is { } controller)
        {
            StartRoutine(controller.StartThrobAfterSeconds(this));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_avatarPlacementController is { } controller)
        {
            controller.m_currentScale = 1f;
            controller.m_scaleUp = true;
            controller.m_playButton?.LocalScale = Vector3.One;
        }
    }
}
