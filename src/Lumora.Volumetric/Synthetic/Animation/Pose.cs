namespace Lumora.Volumetric.Synthetic.Animation;

/// <summary>
/// The performer's posture at one moment. Angles in degrees; "left" and "right" are the performer's own sides
/// (the performer faces the camera, so its right side is on the image's left).
/// </summary>
internal readonly record struct Pose
{
    /// <summary>Turn of the whole body about the vertical axis.</summary>
    public float BodyYaw { get; init; }

    public float LeanForward { get; init; }

    public float LeanSide { get; init; }

    /// <summary>Sideways shift of the hips in metres.</summary>
    public float HipShift { get; init; }

    public float HeadYaw { get; init; }

    public float HeadPitch { get; init; }

    public float HeadRoll { get; init; }

    public LimbAngles LeftArm { get; init; }

    public LimbAngles RightArm { get; init; }

    public LimbAngles LeftLeg { get; init; }

    public LimbAngles RightLeg { get; init; }

    /// <summary>0 closed to 1 wide open.</summary>
    public float MouthOpen { get; init; }

    /// <summary>Arms hanging relaxed, legs straight.</summary>
    public static Pose Standing { get; } = new()
    {
        LeftArm = new LimbAngles(8, 4, 6, 12),
        RightArm = new LimbAngles(8, 4, 6, 12),
        LeftLeg = new LimbAngles(3, 0, 2, 0),
        RightLeg = new LimbAngles(3, 0, 2, 0),
    };
}
