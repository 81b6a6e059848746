/*
 * Turns finger movement into gesture reports along two paths that both end in Report, which calls
 * the listeners. OnUpdate polls FingerManager's list: two fingers make a pinch, any other count
 * ends a running pinch, and otherwise each moving finger is tested for a slide. OnFingerEnded is
 * called by FingerManager as it drops a lifted finger, and chooses between tap and swipe.
 * Initialise must have run first, as it fetches the finger manager and subscribes to it.
 */
using System.Numerics;
using Lumora.Platform.Input;
using Lumora.Platform.Logging;

/// <summary>
/// Recognises gestures on the tracked fingers: a tap or a swipe when a finger is lifted, slides while one moves,
/// and a two-finger pinch (start, every further update, end). Each report carries a strength and a screen position.
/// </summary>
public sealed class GestureManager : SingletonManager<GestureManager>
{
    /// <summary>
    /// The four swipe directions and the four slide directions must stay in the order of Direction,
    /// because types are computed by adding a direction to SwipeLeft or SlideLeft.
    /// </summary>
    public enum GestureType
    {
        Touch = 0,
        Swipe = 1,
        SwipeLeft = 2,
        SwipeUp = 3,
        SwipeRight = 4,
        SwipeDown = 5,
        SlideLeft = 6,
        SlideUp = 7,
        SlideRight = 8,
        SlideDown = 9,
        PinchStart = 10,
        PinchMid = 11,
        PinchEnd = 12,
    }

    public delegate void OnGesturePerformed(GestureType i_type, float i_strength, Vector2 release);

    /// <summary>The squared per-update movement a finger must exceed to slide.</summary>
    public const float m_gestureThreshold = Database.GestureProperties.SlideThreshold;

    /// <summary>
    /// Being squared, this stands for 0.1 pixels of movement in the finger's last update.
    /// </summary>
    private const float TapMaximumSquaredMovement = 0.01f;
    private const float TapMaximumSeconds = 0.5f;
    private const float DegreesPerRadian = 57.29578f;

    public OnGesturePerformed? m_onGesturePerformed;
    public float m_pinchDistance;
    public Vector2 m_pinchCenter;
    public bool m_pinching;

    private FingerManager? _fingers;

    protected override string? DuplicateWarning => "Removing extra gesture manager";

    public override void Initialise()
    {
        // A second subscription would report each lifted finger twice.
        if (m_initialised)
        {
            return;
        }
        _fingers = SystemManagement.GetMgr<FingerManager>();
        _fingers.RegisterListener(OnFingerEnded);
        m_initialised = true;
    }

    public void RegisterListener(OnGesturePerformed i_listener) => m_onGesturePerformed += i_listener;

    public void UnregisterListener(OnGesturePerformed i_listener) => m_onGesturePerformed -= i_listener;

    /// <summary>Reports a gesture to every listener as if it had been recognised.</summary>
    public void SimulateGesture(GestureType i_type, float i_strength, Vector2 i_position) =>
        Report(i_type, i_strength, i_position);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_fingers?.m_fingers is not { } fingers)
        {
            return;
        }
        if (fingers.Count == 2)
        {
            UpdatePinch(fingers[0], fingers[1]);
        }
        else if (m_pinching)
        {
            // The end is reported before the reset because it carries the last known centre. A
            // third finger also ends the pinch, and slides are not tested until the next update.
            Report(GestureType.PinchEnd, 0f, m_pinchCenter);
            m_pinchDistance = 0f;
            m_pinching = false;
            m_pinchCenter = Vector2.Zero;
        }
        else
        {
            foreach (var finger in fingers)
            {
                if (finger.m_phase == TouchPhase.Moved)
                {
                    CheckSlide(finger);
                }
            }
        }
    }

    private void UpdatePinch(uFinger one, uFinger two)
    {
        var type = GestureType.PinchMid;
        if (!m_pinching)
        {
            Log.Info("Pinch Start");
            m_pinching = true;
            type = GestureType.PinchStart;
        }
        // The strength of a pinch is the finger distance in pixels: fingers at (100, 200) and
        // (400, 600) give 500, with the centre at (250, 400).
        m_pinchDistance = (one.m_position - two.m_position).Length();
        m_pinchCenter = (one.m_position + two.m_position) * 0.5f;
        Report(type, m_pinchDistance, m_pinchCenter);
    }

    private void CheckSlide(uFinger finger)
    {
        var velocity = finger.m_velocity;
        if (velocity.LengthSquared() <= m_gestureThreshold)
        {
            return;
        }
        // A movement of (0, -4) is Down, offset 3, so it is reported as SlideDown with strength 4.
        Report(GestureType.SlideLeft + (int)Classify(velocity), velocity.Length(), finger.m_position);
    }

    private void OnFingerEnded(uFinger i_finger)
    {
        var velocity = i_finger.m_velocity;
        // The velocity is the movement in the finger's last update, not over its whole path. A tap
        // needs both little movement and a short life; everything else goes on as a swipe.
        if (velocity.LengthSquared() < TapMaximumSquaredMovement && i_finger.m_lifeLength <= TapMaximumSeconds)
        {
            Report(GestureType.Touch, 0f, i_finger.m_position);
            return;
        }
        Report(GestureType.SwipeLeft + (int)Classify(velocity), velocity.Length(), i_finger.m_position);
    }

    private void Report(GestureType type, float strength, Vector2 position) =>
        m_onGesturePerformed?.Invoke(type, strength, position);

    /// <summary>In the order of the swipe and slide types, so a direction offsets either first type.</summary>
    private enum Direction
    {
        Left,
        Up,
        Right,
        Down,
    }

    /// <summary>Exact diagonals resolve horizontally; a zero vector is up.</summary>
    private static Direction Classify(Vector2 v)
    {
        // The angle has no sign, running from 0 to 180 degrees, so it separates up, down and
        // sideways but not left from right. The angle from the X axis settles that: (-5, 1) is
        // about 79 degrees from up and 169 from right, hence Left.
        var fromUp = AngleDegrees(v, Vector2.UnitY);
        if (fromUp < 45f)
        {
            return Direction.Up;
        }
        if (fromUp > 135f)
        {
            return Direction.Down;
        }
        return AngleDegrees(v, Vector2.UnitX) > 45f ? Direction.Left : Direction.Right;
    }

    private static float AngleDegrees(Vector2 a, Vector2 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        // A zero vector has no direction; returning 0 avoids the division and makes Classify
        // answer Up.
        if (lengths < 1e-15f)
        {
            return 0f;
        }
        // Rounding can push the quotient just past 1, where Acos gives NaN. Both tests in Classify
        // would then fail, and a straight upward movement would come out as Left.
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f)) * DegreesPerRadian;
    }
}
