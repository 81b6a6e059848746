/*
 * Computes joint positions from limb angles and returns them as a list of shapes, each tagged with
 * an index into Materials. The constructor fixes size, build and materials once; Build then runs
 * for each pose, setting the pelvis height from the leg that reaches further down and placing
 * legs, torso, arms and head from there. Legs follow the body's yaw only, while torso, arms and
 * head also lean. Build refills one shared list, so an instance serves one thread at a time and
 * its result must be used before the next call.
 */
using System.Numerics;
using Lumora.Volumetric.Synthetic.Rendering;

namespace Lumora.Volumetric.Synthetic.Animation;

/// <summary>
/// Turns a look and a pose into the figure's primitives: ellipsoids for head, torso, hips and feet, capsules for
/// neck, shoulders and limbs, small spheres and ellipsoids for hands, eyes, nose and mouth. Proportions scale with height.
/// The figure stands on the camera's floor, facing the camera.
/// </summary>
internal sealed class FigureBuilder
{
    /// <summary>Hip joints below the pelvis centre, in metres for a 1.75 m figure.</summary>
    private const float HipDrop = 0.03f;

    /// <summary>
    /// Indices into Materials, whose entries must keep this order. Forearms and shins have their
    /// own so that short sleeves or shorts can switch them to skin.
    /// </summary>
    private const int Skin = 0, Hair = 1, Shirt = 2, Trousers = 3, Shoes = 4, Eyes = 5, Mouth = 6, Forearms = 7, Shins = 8;

    private readonly PerformerLook _look;
    /// <summary>
    /// Scale against the 1.75 m figure the lengths here are written for: a height of 2.1 m gives
    /// 1.2, so the 0.44 m thigh becomes 0.528 m.
    /// </summary>
    private readonly float _k;
    private readonly float _build;
    private readonly List<Primitive> _primitives = new(32);

    public FigureBuilder(PerformerLook look)
    {
        _look = look;
        _k = look.Height / 1.75f;
        _build = look.Build;
        Materials =
        [
            new Material(look.Skin, Gloss: 0.05f),
            new Material(look.Hair, Gloss: 0.12f),
            new Material(look.Shirt, look.ShirtStripes),
            new Material(look.Trousers),
            new Material(look.Shoes, Gloss: 0.1f),
            new Material(new Vector3(0.06f, 0.05f, 0.05f), Gloss: 0.5f),
            new Material(new Vector3(0.45f, 0.12f, 0.12f)),
            new Material(look.ShortSleeves ? look.Skin : look.Shirt, look.ShortSleeves ? null : look.ShirtStripes),
            new Material(look.Shorts ? look.Skin : look.Trousers),
        ];
    }

    public IReadOnlyList<Material> Materials { get; }

    /// <summary>The primitives for <paramref name="pose"/>; the list is reused by the next call.</summary>
    public IReadOnlyList<Primitive> Build(in Pose pose)
    {
        _primitives.Clear();
        var k = _k;
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(pose.BodyYaw));
        // Concatenate applies its first argument first: forward lean, side lean, then yaw, so the
        // lean directions turn with the body. The negative angles tip the torso's top towards -Z,
        // the camera, and +X, the performer's left.
        var lean = Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Radians(pose.LeanForward)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Radians(pose.LeanSide)));
        var upper = Quaternion.Concatenate(lean, yaw);

        var thigh = 0.44f * k;
        var shin = 0.43f * k;
        var ankleHeight = 0.08f * k;
        // The leg that reaches further down sets the pelvis height, so its foot is at floor level
        // and a bent leg's foot stays higher. Standing legs (3 and 2 degrees out) at scale 1 drop
        // 0.869 m, putting the pelvis 0.08 + 0.869 + 0.03 = 0.979 m above the floor.
        var drop = MathF.Max(LegDrop(pose.LeftLeg, thigh, shin), LegDrop(pose.RightLeg, thigh, shin));
        var pelvis = new Vector3(pose.HipShift, SceneCamera.FloorY + ankleHeight + drop + HipDrop * k, SceneCamera.PerformerDistance);

        Vector3 Body(Vector3 local) => pelvis + Vector3.Transform(local, upper);

        // Legs get yaw rather than upper: leaning then leaves the feet in place, and the drop
        // computed above, which ignores lean, stays right.
        AddLeg(pelvis, yaw, pose.LeftLeg, 1, thigh, shin);
        AddLeg(pelvis, yaw, pose.RightLeg, -1, thigh, shin);

        var b = _build;
        Add(Primitive.Ellipsoid(pelvis + Vector3.Transform(new Vector3(0, 0.02f * k, 0), yaw), yaw,
            new Vector3(0.155f * k * b, 0.11f * k, 0.10f * k * b), Trousers));
        Add(Primitive.Ellipsoid(Body(new Vector3(0, 0.17f * k, 0.005f * k)), upper, new Vector3(0.14f * k * b, 0.13f * k, 0.095f * k * b), Shirt));
        Add(Primitive.Ellipsoid(Body(new Vector3(0, 0.34f * k, 0)), upper, new Vector3(0.165f * k * b, 0.20f * k, 0.105f * k * b), Shirt));

        var shoulderHalf = 0.175f * k * b;
        AddArm(Body(new Vector3(0.04f * k, 0.48f * k, 0)), Body(new Vector3(shoulderHalf, 0.47f * k, 0)), upper, pose.LeftArm, 1);
        AddArm(Body(new Vector3(-0.04f * k, 0.48f * k, 0)), Body(new Vector3(-shoulderHalf, 0.47f * k, 0)), upper, pose.RightArm, -1);

        var neckBase = Body(new Vector3(0, 0.50f * k, 0.01f * k));
        var neckTop = Body(new Vector3(0, 0.575f * k, 0.005f * k));
        Add(Primitive.Capsule(neckBase, neckTop, 0.045f * k, Skin));
        // Head angles are relative to the torso: the turn is applied first, then the torso's lean
        // and yaw.
        var headTurn = Quaternion.CreateFromYawPitchRoll(Radians(pose.HeadYaw), Radians(pose.HeadPitch), Radians(pose.HeadRoll));
        AddHead(neckTop, Quaternion.Concatenate(headTurn, upper), pose.MouthOpen);
        return _primitives;
    }

    private static float Radians(float degrees) => degrees * (MathF.PI / 180);

    /// <summary>Unit direction of a limb segment in the body frame; <paramref name="side"/> is +1 for the performer's left.</summary>
    private static Vector3 Direction(float outDegrees, float forwardDegrees, int side)
    {
        // Zero angles give (0, -1, 0), straight down; 90 out gives (side, 0, 0); 90 forward gives
        // (0, 0, -1) whatever the out angle. The cosine of the forward angle on X and Y keeps the
        // length at 1.
        var o = Radians(outDegrees);
        var f = Radians(forwardDegrees);
        return new Vector3(side * MathF.Sin(o) * MathF.Cos(f), -MathF.Cos(o) * MathF.Cos(f), -MathF.Sin(f));
    }

    /// <summary>
    /// Negated because segments point down, which makes a hanging leg's drop positive; the side
    /// passed does not matter, as it only affects X.
    /// </summary>
    private static float LegDrop(LimbAngles leg, float thigh, float shin) =>
        -(Direction(leg.UpperOut, leg.UpperForward, 1).Y * thigh + Direction(leg.LowerOut, leg.LowerForward, 1).Y * shin);

    private void Add(Primitive primitive) => _primitives.Add(primitive);

    private void AddLeg(Vector3 pelvis, Quaternion yaw, LimbAngles angles, int side, float thigh, float shin)
    {
        var k = _k;
        var hip = pelvis + Vector3.Transform(new Vector3(side * 0.085f * k * _build, -HipDrop * k, 0), yaw);
        var knee = hip + Vector3.Transform(Direction(angles.UpperOut, angles.UpperForward, side) * thigh, yaw);
        // The lower angles are measured in the body frame, not from the thigh, so swinging the
        // thigh alone does not turn the shin.
        var ankle = knee + Vector3.Transform(Direction(angles.LowerOut, angles.LowerForward, side) * shin, yaw);
        Add(Primitive.Capsule(hip, knee, 0.08f * k * _build, Trousers));
        Add(Primitive.Capsule(knee, ankle, 0.058f * k, Shins));
        Add(Primitive.Ellipsoid(ankle + Vector3.Transform(new Vector3(0, -0.035f * k, -0.055f * k), yaw), yaw,
            new Vector3(0.047f * k, 0.04f * k, 0.115f * k), Shoes));
    }

    /// <summary>An arm from its shoulder joint, and the shoulder from the base of the neck out to that joint, sloping down.</summary>
    private void AddArm(Vector3 neckSide, Vector3 shoulder, Quaternion upper, LimbAngles angles, int side)
    {
        var k = _k;
        var elbow = shoulder + Vector3.Transform(Direction(angles.UpperOut, angles.UpperForward, side) * (0.29f * k), upper);
        var forearm = Vector3.Transform(Direction(angles.LowerOut, angles.LowerForward, side), upper);
        var wrist = elbow + forearm * (0.25f * k);
        Add(Primitive.Capsule(neckSide, shoulder, 0.058f * k * _build, Shirt));
        Add(Primitive.Sphere(shoulder, 0.058f * k * _build, Shirt));
        Add(Primitive.Capsule(shoulder, elbow, 0.054f * k * _build, Shirt));
        Add(Primitive.Capsule(elbow, wrist, 0.044f * k, Forearms));
        // The hand's centre lies beyond the wrist along the forearm, but its axes follow the
        // torso, not the forearm.
        Add(Primitive.Ellipsoid(wrist + forearm * (0.045f * k), upper, new Vector3(0.042f * k, 0.055f * k, 0.026f * k), Skin));
    }

    private void AddHead(Vector3 neckTop, Quaternion turn, float mouthOpen)
    {
        var k = _k;
        // Scales the offset itself, so callers pass unscaled metres; sizes still need their own
        // factor k.
        Vector3 Head(float x, float y, float z) => neckTop + Vector3.Transform(new Vector3(x, y, z) * k, turn);

        var centre = Head(0, 0.10f, -0.01f);
        Add(Primitive.Ellipsoid(centre, turn, new Vector3(0.085f, 0.11f, 0.097f) * k, Skin));
        Add(Primitive.Sphere(Head(-0.033f, 0.115f, -0.093f), 0.012f * k, Eyes));
        Add(Primitive.Sphere(Head(0.033f, 0.115f, -0.093f), 0.012f * k, Eyes));
        Add(Primitive.Ellipsoid(Head(0, 0.09f, -0.103f), turn, new Vector3(0.012f, 0.022f, 0.016f) * k, Skin));
        var open = Math.Clamp(mouthOpen, 0, 1);
        // Opening raises the vertical size from 0.004 to 0.017 and lowers the centre by 0.006; the
        // width stays.
        Add(Primitive.Ellipsoid(Head(0, 0.052f - 0.006f * open, -0.094f), turn,
            new Vector3(0.022f, 0.004f + 0.013f * open, 0.011f) * k, Mouth));
        switch (_look.HairStyle)
        {
            case HairStyle.Short:
                AddHairCap(Head);
                break;
            case HairStyle.Long:
                AddHairCap(Head);
                Add(Primitive.Ellipsoid(Head(0, 0.02f, 0.045f), turn, new Vector3(0.112f, 0.19f, 0.075f) * k, Hair));
                break;
            case HairStyle.Bun:
                AddHairCap(Head);
                Add(Primitive.Sphere(Head(0, 0.2f, 0.07f), 0.048f * k, Hair));
                break;
            case HairStyle.Bald:
                break;
        }

        // Wider than the skull, 0.092 against 0.085, and set higher and further back (+Z is away
        // from the camera), which leaves the face free.
        void AddHairCap(Func<float, float, float, Vector3> head) =>
            Add(Primitive.Ellipsoid(head(0, 0.125f, 0.008f), turn, new Vector3(0.092f, 0.1f, 0.1f) * k, Hair));
    }
}
