using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>A drivable frame in [0, 1] that poses its objects between their two key poses.</summary>
public sealed class ObjectMotion : Component, IFrameFloat
{
    public float m_frame;

    public List<ObjectAnim>? m_objectAnims;

    /// <summary>The frame last applied; −1 before the first.</summary>
    public float m_prevFrame = -1f;

    public float UpdateFloat(float i_val)
    {
        m_frame = i_val;
        return i_val;
    }

    public float GetFloat() => m_frame;

    public void AddNewObject(SceneObject? i_object)
    {
        if (i_object is not null)
        {
            AddNewObject(i_object, CheckForAnimatable(i_object));
        }
    }

    public void AddNewObject(SceneObject i_object, ObjectAnim.ObjectType? i_type)
    {
        m_objectAnims ??= [];
        var anim = new ObjectAnim();
        anim.Initialise(i_object, i_type);
        m_objectAnims.Add(anim);
    }

    /// <summary>The object's kind: its UI rectangle when it has one, otherwise its plain placement; none for no object.</summary>
    public static ObjectAnim.ObjectType? CheckForAnimatable(SceneObject? i_object) => i_object switch
    {
        null => null,
        _ when i_object.GetComponent<RectTransform>() is not null => ObjectAnim.ObjectType.RectTransform,
        _ => ObjectAnim.ObjectType.Transform,
    };

    protected override void OnUpdate()
    {
        base.OnUpdate();
        m_frame = Math.Clamp(m_frame, 0f, 1f);
        if (m_frame == m_prevFrame)
        {
            return;
        }
        m_prevFrame = m_frame;
        foreach (var anim in m_objectAnims ?? [])
        {
            anim?.SetFrame(m_frame);
        }
    }
}
