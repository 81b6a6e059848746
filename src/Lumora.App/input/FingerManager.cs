using Lumora.Platform.Input;

/// <summary>
/// Turns the platform's touches into tracked fingers, one per finger on the screen, in the order they went down.
/// A lifted finger is reported once to the ended listeners, a frame after the platform reported its end, and dropped.
/// </summary>
public sealed class FingerManager : SingletonManager<FingerManager>
{
    public delegate void OnFingerTouchEnded(uFinger i_finger);

    private List<uFinger>? _fingers;

    /// <summary>The fingers being tracked; absent until initialised (never where touch is unsupported).</summary>
    public List<uFinger>? m_fingers => _fingers;

    public OnFingerTouchEnded? m_fingerTouchEndedCallback;

    protected override string? DuplicateWarning => "Removing extra finger manager";

    public override void Initialise()
    {
        if (!World.Input.TouchSupported)
        {
            return;
        }
        _fingers = [];
        m_initialised = true;
    }

    public void RegisterListener(OnFingerTouchEnded i_callback) => m_fingerTouchEndedCallback += i_callback;

    public void UnregisterListener(OnFingerTouchEnded i_callback) => m_fingerTouchEndedCallback -= i_callback;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_initialised || _fingers is null)
        {
            return;
        }
        var input = World.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began)
            {
                _fingers.Add(new uFinger(touch, World.Clock));
            }
        }
        var index = 0;
        while (index < _fingers.Count)
        {
            var finger = _fingers[index];
            if (finger.UpdateFinger(input))
            {
                m_fingerTouchEndedCallback?.Invoke(finger);
                _fingers.RemoveAt(index);
                continue;
            }
            index++;
        }
    }
}
