using System.Numerics;

namespace Lumora.Platform.Input;

/// <summary>One finger in this frame. Positions are screen pixels, origin bottom-left, y up.</summary>
public readonly record struct Touch(
    int FingerId,
    Vector2 Position,
    Vector2 DeltaPosition,
    TouchPhase Phase,
    int TapCount = 1,
    float Pressure = 1f);
