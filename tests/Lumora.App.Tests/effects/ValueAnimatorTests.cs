/*
 * Tests components that drive a float over time and the object motion that such a float can
 * control. FloatOverTime and FloatOnKinematics push their value each frame into a receiver, here
 * the Number component, which can clamp it and returns what it kept. ObjectMotion is itself such a
 * receiver and turns the value into a pose between two stored ones. Rates are checked by stepping
 * the headless host for a known time.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.App.Tests.Effects;

public sealed class ValueAnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IDisposable _scope;

    public ValueAnimatorTests() => _scope = _host.World.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _host.Dispose();
    }

    /// <summary>A number that keeps to [<see cref="Min"/>, <see cref="Max"/>].</summary>
    private sealed class Number : Component, IFrameFloat
    {
        public float Value;
        public float Min = float.MinValue;
        public float Max = float.MaxValue;

        /// <summary>
        /// The value returned is the clamped one, which is how a driver learns that its receiver
        /// has stopped short.
        /// </summary>
        public float UpdateFloat(float i_val) => Value = Math.Clamp(i_val, Min, Max);

        public float GetFloat() => Value;
    }

    private (FloatOverTime Driver, Number Number) OverTime(float seconds, float max = float.MaxValue)
    {
        var holder = _host.World.CreateObject("Driven");
        var number = holder.AddComponent<Number>();
        number.Max = max;
        var driver = holder.AddComponent<FloatOverTime>();
        // The receiver is attached before the driver is timed or given a target, so the driver has
        // somewhere to read and write its value.
        driver.m_targetObject = number;
        driver.SetTimeItTakes(seconds);
        return (driver, number);
    }

    /// <summary>
    /// The time is per unit, not for the whole move. At 2 seconds a unit, 1 second gives 0.5, and a
    /// target of 5 stands at 4.5 after 9 seconds. The extra 0.05 seconds let the last frame land.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, 0.5f)]
    [InlineData(1f, 2.05, 1f)]
    [InlineData(5f, 9.0, 4.5f)]
    [InlineData(5f, 10.05, 5f)]
    public void Float_over_time_moves_one_unit_per_its_time(float target, double seconds, float expected)
    {
        var (driver, number) = OverTime(2f);
        Assert.Equal(0f, driver.GetTargetFloat());

        driver.SetTargetFloat(target);
        _host.StepSeconds(seconds);

        Assert.Equal(expected, number.Value, 1);
    }

    [Fact]
    public void Float_over_time_stops_where_a_clamping_receiver_stops_and_takes_that_as_its_target()
    {
        var (driver, number) = OverTime(0.5f, max: 1f);

        driver.SetTargetFloat(3f);
        // Reaching 3 would take 1.5 seconds, so 2 are plenty, yet the receiver stops at 1. The
        // driver must then lower its target from 3 to 1 instead of pushing on.
        _host.StepSeconds(2);

        Assert.Equal(1f, number.Value);
        Assert.Equal(1f, driver.m_targetFloat);
    }

    private FloatOnKinematics Kinematics(float force)
    {
        var holder = _host.World.CreateObject("Driven");
        var number = holder.AddComponent<Number>();
        var kinematics = holder.AddComponent<FloatOnKinematics>();
        kinematics.m_mass = 1f;
        kinematics.m_appliedForce = force;
        kinematics.m_resistanceToMovement = 50f;
        kinematics.m_maximumVelocity = 1000f;
        kinematics.m_targetObject = number;
        return kinematics;
    }

    [Fact]
    public void Float_on_kinematics_at_sixty_frames_a_second_reaches_its_terminal_velocity()
    {
        var kinematics = Kinematics(100f);

        _host.Step();
        // The first frame gains force / mass / 60 = 100 / 60 = 1.667.
        Assert.Equal(1.667f, kinematics.m_velocity, 2);
        _host.StepSeconds(10);

        // The speed settles at 100, far under the maximum of 1000, so it is the resistance and not
        // the cap that limits it.
        Assert.Equal(100f, kinematics.m_velocity, 0);
        Assert.Equal(kinematics.m_outValue, ((Number)kinematics.m_targetObject!).Value);
    }

    [Fact]
    public void Float_on_kinematics_whose_frame_gain_is_below_one_never_moves()
    {
        // A force of 30 gains only 30 / 60 = 0.5 in a frame. That is below one, so the speed stays
        // at zero however long it runs.
        var kinematics = Kinematics(30f);

        _host.StepSeconds(2);

        Assert.Equal(0f, kinematics.m_velocity);
        Assert.Equal(0f, kinematics.m_outValue);
    }

    [Fact]
    public void Object_motion_clamps_its_frame_and_poses_only_when_it_changes()
    {
        var motion = _host.World.CreateObject("Motion").AddComponent<ObjectMotion>();
        var moved = _host.World.CreateObject("Moved");
        motion.AddNewObject(moved);
        var anim = motion.m_objectAnims!.Single();
        anim.m_position02 = new Vector3(2, 0, 0);
        anim.m_euler02 = new Vector3(0, 90, 0);

        // The 1.5 is clamped to 1, which is the second pose in full. The pose is applied by the
        // Step, not by this call.
        motion.UpdateFloat(1.5f);
        _host.Step();
        Assert.Equal(1f, motion.GetFloat());
        Assert.Equal(new Vector3(2, 0, 0), moved.LocalPosition);
        Assert.Equal(90f, moved.LocalEulerAngles.Y, 3);

        // The object is moved by hand and the same frame value is sent again. It must stay where
        // it was put, as an unchanged value applies no pose.
        moved.LocalPosition = Vector3.Zero;
        motion.UpdateFloat(1f);
        _host.Step();
        Assert.Equal(Vector3.Zero, moved.LocalPosition);
    }

    [Fact]
    public void Object_motion_tells_ui_rectangles_from_plain_objects()
    {
        var panel = _host.World.CreateObject("Panel");
        panel.AddComponent<RectTransform>().AnchoredPosition = new Vector2(10, 20);

        Assert.Equal(ObjectAnim.ObjectType.RectTransform, ObjectMotion.CheckForAnimatable(panel));
        Assert.Equal(ObjectAnim.ObjectType.Transform, ObjectMotion.CheckForAnimatable(_host.World.CreateObject("Plain")));
        Assert.Null(ObjectMotion.CheckForAnimatable(null));
        var anim = new ObjectAnim();
        anim.Initialise(panel, ObjectAnim.ObjectType.RectTransform);
        // For a rectangle the first pose comes from the anchored position, with z set to 0.
        Assert.Equal(new Vector3(10, 20, 0), anim.m_position01);
    }
}
