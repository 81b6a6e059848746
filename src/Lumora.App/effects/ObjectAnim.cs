using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>One object posed between two key poses by an <see cref="ObjectMotion"/>; the size fields are carried, not applied.</summary>
public sealed class ObjectAnim
{
    /// <summary>How an object is placed: by its UI rectangle or by its plain placement.</summary>
    public enum ObjectType
    {
        RectTransform,
        Transform,
    }

    public SceneObject? m_gameObject;
    public Vector3 m_position01;
    public Vector2 m_size01;
    public Vector3 m_scale01;
    public Vector3 m_euler01;
    public Vector3 m_position02;
    public Vector2 m_size02;
    public Vector3 m_scale02;
    public Vector3 m_euler02;
    public bool m_animateSize;
    public RectTransform? m_rectTransform;
    public SceneObject? m_transform;

    /// <summary>Remembers the object and stores its current pose into both key poses.</summary>
    public void Initialise(SceneObject i_object, ObjectType? i_type)
    {
        m_gameObject = i_object;
        switch (i_type)
        {
            case ObjectType.RectTransform:
                m_rectTransform = i_object.GetComponent<RectTransform>();
                if (m_rectTransform is null)
                {
                    return;
                }
                m_size01 = m_size02 = m_rectTransform.SizeDelta;
                StoreKeys(new Vector3(m_rectTransform.AnchoredPosition, i_object.LocalPosition.Z), i_object);
                break;
            case ObjectType.Transform:
                m_transform = i_object;
                StoreKeys(i_object.LocalPosition, i_object);
                break;
        }
    }

    /// <summary>Poses the object at frame <paramref name="i_frame"/> between the two key poses.</summary>
    public void SetFrame(float i_frame)
    {
        var t = Math.Clamp(i_frame, 0f, 1f);
        var target = m_rectTransform?.SceneObject ?? m_transform;
        if (target is null || !target.IsAlive())
        {
            return;
        }
        var position = Vector3.Lerp(m_position01, m_position02, t);
        if (m_rectTransform is not null)
        {
            m_rectTransform.AnchoredPosition = new Vector2(position.X, position.Y);
            target.LocalPosition = target.LocalPosition with { Z = position.Z };
        }
        else
        {
            target.LocalPosition = position;
        }
        target.LocalScale = Vector3.Lerp(m_scale01, m_scale02, t);
        target.LocalRotation = Quaternion.Lerp(EulerAngles.ToQuaternion(m_euler01), EulerAngles.ToQuaternion(m_euler02), t);
    }

    private void StoreKeys(Vector3 position, SceneObject placed)
    {
        var euler = placed.LocalEulerAngles;
        var normalised = new Vector3(EulerAngles.Normalise(euler.X), EulerAngles.Normalise(euler.Y), EulerAngles.Normalise(euler.Z));
        m_position01 = m_position02 = position;
        m_scale01 = m_scale02 = placed.LocalScale;
        m_euler01 = m_euler02 = normalised;
    }
}
