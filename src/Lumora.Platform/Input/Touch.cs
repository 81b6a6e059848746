using System.Numerics;

namespace Lumora.Platform.Input;

/// <summary>
/// One finger in this frame. Positions are screen pixels, origin bottom-left, y up; the raw position is where the
/// finger first landed when the platform corrects it (absent: the position). Angles are radians.
/// </summary>
public readonly record struct Touch(
    int FingerId,
    Vector2 Position,
    Vector2 DeltaPosition,
    TouchPhase Phase,
    int TapCount = 1,
    float Pressure = 1f,
    TouchType Type = TouchType.Direct,
    float MaximumPossiblePressure = 1f,
    float Radius = 0f,
    float RadiusVariance = 0f,
    float AltitudeAngle = MathF.PI / 2f,
    float AzimuthAngle = 0f,
    Vector2? RawPosition = null);
