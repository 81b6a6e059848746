/*
 * Covers the small helpers for easing, rotation, colour, named timers and object creation. The
 * maths and colour tests call pure functions, while the timer tests run on a fake wall clock that
 * moves only when a test advances it. The factory test builds objects in the headless world and
 * checks where they end up relative to a moved and turned parent.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Testing;
using Microsoft.Extensions.Time.Testing;
using YUTIL;
using Timer = YUTIL.Timer;

namespace Lumora.App.Tests.Core;

public sealed class UtilityToolkitTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeTimeProvider _wallClock = new(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// Replacing the wall clock makes the logged intervals exact, with no real waiting.
    /// </summary>
    public UtilityToolkitTests() => _host.Clock.WallClock = _wallClock;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The move is from 0 to 10 in 2 seconds. With u = time / 1, the first half is 5 * u * u, so
    /// 0.5 gives 1.25. The second half is 10 - 5 * (2 - u) * (2 - u), so 1.5 gives 8.75, and 3
    /// gives 10 - 5 = 5, as the time is not clamped.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.25f)]
    [InlineData(1f, 5f)]
    [InlineData(1.5f, 8.75f)]
    [InlineData(2f, 10f)]
    [InlineData(3f, 5f)] // past the end the parabola continues
    public void EaseInOutQuad_follows_the_quadratic_curve(float time, float expectedX)
    {
        var value = InterMath.EaseInOutQuad(Vector3.Zero, new Vector3(10, 0, 0), time, 2f);
        Assert.Equal(expectedX, value.X, 4);
    }

    [Fact]
    public void JustYRotation_keeps_only_the_turn_about_the_vertical()
    {
        var mixed = EulerAngles.ToQuaternion(30, 250, 15);
        var angles = EulerAngles.FromQuaternion(InterMath.JustYRotation(mixed));
        Assert.Equal(0f, angles.X, 3);
        // The turn comes back as 250, not as the equal angle -110.
        Assert.Equal(250f, angles.Y, 3);
        Assert.Equal(0f, angles.Z, 3);
        // The centre is the mean of the points, which does not exist for an empty list, hence the
        // exception below.
        Assert.Equal(new Vector3(1, 2, 3), InterMath.CenterOfPoints([new(0, 0, 0), new(2, 4, 6)]));
        Assert.Throws<ArgumentException>(() => InterMath.CenterOfPoints([]));
    }

    /// <summary>
    /// The start and end alphas are 0 and 1, so the expected alpha equals the clamped time. The
    /// colour's own alpha of 0.9 plays no part.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void LerpAlpha_clamps_its_time(float time, float expectedAlpha)
    {
        var color = UITools.LerpAlpha(new Color(0.2f, 0.4f, 0.6f, 0.9f), 0f, 1f, time);
        Assert.Equal(expectedAlpha, color.A, 5);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, expectedAlpha), color);
        Assert.Equal(0.3f, UITools.SetAlpha(Color.White, 0.3f).A);
    }

    [Fact]
    public void Named_timers_restart_on_a_second_start_and_log_intervals()
    {
        using var scope = _host.World.Enter();
        var first = Timer.Start("load");
        _wallClock.Advance(TimeSpan.FromSeconds(5));
        // The second Start returns the same timer but sets it back to zero, so the first 5 seconds
        // do not count in the 1.5 logged below.
        Assert.Same(first, Timer.Start("load"));
        _wallClock.Advance(TimeSpan.FromSeconds(1.5));
        Timer.LogTime("load");
        _wallClock.Advance(TimeSpan.FromSeconds(0.5));
        // This measures from the previous log call, so it gives 0.5 and not the 2 seconds since
        // the start.
        Timer.LogSincePrev("load");
        Assert.Equal(["load: 1.5", "load: 0.5"], _host.LogCapture.Texts(LogKind.Log));
    }

    [Fact]
    public void Named_timer_lookups_report_a_missing_list_or_name()
    {
        using var scope = _host.World.Enter();
        Timer.LogTime("load");
        // Starting any timer creates the list, which is why the next lookup reports a missing name
        // instead of a missing list.
        Timer.StartNoRe("other");
        Timer.LogSincePrev("x");
        Assert.Equal(["Timer list is null", "Timer list does not contain timer: x"], _host.LogCapture.Texts(LogKind.Error));
    }

    [Fact]
    public void Factory_places_children_at_the_parent_origin_without_world_rotation()
    {
        var parent = _host.World.CreateObject("parent");
        parent.Position = new Vector3(1, 2, 3);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        var template = new ObjectTemplate("Tile", p => _host.World.CreateObject("Tile", p));

        var child = Factory.InstantiateChild(template, parent);
        Assert.Same(parent, child.Parent);
        Assert.Equal(Vector3.Zero, child.LocalPosition);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared. The parent's 90 degree turn must not show in the child's world
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, child.Rotation)) > 0.9999f);

        // With i_worldPos set, the position is taken in world space, so the parent's offset of (1,
        // 2, 3) is not added.
        var placed = Factory.InstantiateChild(template, parent, new Vector3(5, 0, 0), Quaternion.Identity, i_worldPos: true);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), placed.Position) < 1e-4f);

        var hidden = new ObjectTemplate("Hidden", p =>
        {
            var o = _host.World.CreateObject("Hidden", p);
            o.SetActive(false);
            return o;
        });
        Assert.True(Factory.InstantiateChildAndActivate(hidden, parent).ActiveSelf);

        var created = Factory.CreateChild("Audio", parent, typeof(OpenScene));
        Assert.NotNull(created.GetComponent<OpenScene>());
        Assert.Equal(Vector3.Zero, created.LocalPosition);
        var opener = Factory.CreateSceneObject<OpenScene>(_host.World, "Top", parent, typeof(OpenScene));
        Assert.NotNull(opener);
        // The object lands at the world origin even though a parent away from the origin was
        // passed.
        Assert.True(opener!.SceneObject.Position.Length() < 1e-4f);
    }
}
