using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Platform.Physics;

/// <summary>
/// On the collider that moves with the camera: walking into the avatar's "OuterTrigger" warns and pauses the
/// video, into its "InnerTrigger" hides the avatar; stepping back out of the outer volume shows it again and
/// plays on from where it was paused.
/// </summary>
public sealed class BoundaryController : Component, ITriggerHandler
{
    public const string OuterTrigger = "OuterTrigger";
    public const string InnerTrigger = "InnerTrigger";

    public VideoPlayer? m_avatarVideo;
    public SceneObject? m_proximityWarning;
    public double m_currentTime;

    public void OnTriggerEnter(Collider other)
    {
        switch (other.Name)
        {
            case OuterTrigger:
                Log.Info("~~~~FIRST TRIGGER!~~~~~~~");
                m_proximityWarning?.SetActive(true);
                if (m_avatarVideo is not null)
                {
                    m_currentTime = m_avatarVideo.Time;
                    m_avatarVideo.Pause();
                }
                break;
            case InnerTrigger:
                Log.Info("~~~~SECOND TRIGGER!~~~~~~~");
                m_avatarVideo?.SceneObject.SetActive(false);
                break;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        switch (other.Name)
        {
            case OuterTrigger:
                Log.Info("~~~~EXIT FIRST TRIGGER!~~~~~~~");
                m_proximityWarning?.SetActive(false);
                if (m_avatarVideo is not null)
                {
                    m_avatarVideo.SceneObject.SetActive(true);
                    m_avatarVideo.Time = m_currentTime;
                    m_currentTime = 0;
                    m_avatarVideo.Play();
                }
                break;
            case InnerTrigger:
                Log.Info("~~~~EXIT SECOND TRIGGER!~~~~~~~");
                break;
        }
    }
}
