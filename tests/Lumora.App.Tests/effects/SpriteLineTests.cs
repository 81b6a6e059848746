/*
 * Follows lines drawn between two points from request to removal. DrawLine has to be called again
 * for a line to stay: each pass of SpriteLineManager retires lines not asked for since the last
 * one, and later destroys or reuses them. Lines are kept in a dictionary under a text key made
 * from both end points, which the tests use to find them.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Testing;

namespace Lumora.App.Tests.Effects;

public sealed class SpriteLineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IDisposable _scope;

    public SpriteLineTests() => _scope = _host.World.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The key lists a before b, so the points must be given in the same order as in the DrawLine
    /// call.
    /// </summary>
    private static SpriteLine Line(Vector3 a, Vector3 b) => SpriteLineManager.m_instance.m_usedSpriteLines[SpriteLineManager.LineID(a, b)];

    [Fact]
    public void A_line_sits_at_its_midpoint_stretched_and_turned_from_b_to_a()
    {
        SpriteLineManager.DrawLine(Vector3.Zero, Vector3.UnitZ);

        var line = Line(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(new Vector3(0, 0, 0.5f), line.SceneObject.Position);
        // A line one unit long gets a scale of 20 along its z axis.
        Assert.Equal(new Vector3(1, 1, 20), line.m_root.LocalScale);
        var forward = Vector3.Transform(Vector3.UnitZ, line.m_root.LocalRotation);
        // From b at (0, 0, 1) to a at the origin the direction is -z, hence -1.
        Assert.Equal(-1f, forward.Z, 5);
        Assert.Equal("LineParent", line.SceneObject.Parent!.Name);
    }

    [Fact]
    public void Keys_agree_to_two_decimals_so_nearby_requests_share_a_line_and_keep_its_first_colour()
    {
        Assert.Equal("(1.00, 0.00, 2.50)(0.00, 0.00, 0.00)", SpriteLineManager.LineID(new Vector3(1, 0, 2.5f), Vector3.Zero));

        SpriteLineManager.DrawLine(Vector3.Zero, Vector3.UnitX, Color.Red);
        // 0.001 is written as 0.00 in the key, so this finds the red line and its blue is ignored.
        SpriteLineManager.DrawLine(new Vector3(0, 0, 0.001f), Vector3.UnitX, Color.Blue);

        Assert.Single(SpriteLineManager.m_instance.m_usedSpriteLines);
        Assert.Equal(Color.Red, Line(Vector3.Zero, Vector3.UnitX).m_spriteRenderer.Color);
    }

    [Fact]
    public void A_line_not_asked_for_is_retired_at_the_next_pass_and_destroyed_at_the_one_after()
    {
        SpriteLineManager.DrawLine(Vector3.Zero, Vector3.UnitX);
        var line = Line(Vector3.Zero, Vector3.UnitX);
        _host.Step();
        // The line still counts as requested in the first pass; the second one finds no new
        // request and retires it, still alive.
        _host.Step();
        Assert.Equal([line], SpriteLineManager.m_instance.m_unusedSpriteLines);
        Assert.True(line.SceneObject.IsAlive());

        _host.Step();
        Assert.False(line.SceneObject.IsAlive());
        Assert.Empty(SpriteLineManager.m_instance.m_usedSpriteLines);
    }

    [Fact]
    public void A_retired_line_is_taken_over_by_the_next_new_request()
    {
        SpriteLineManager.DrawLine(Vector3.Zero, Vector3.UnitX);
        var first = Line(Vector3.Zero, Vector3.UnitX);
        _host.Step(2);

        SpriteLineManager.DrawLine(Vector3.UnitY, Vector3.One, Color.Green);
        // This pass would have destroyed the line had it still been among the retired ones.
        _host.Step();

        var second = Line(Vector3.UnitY, Vector3.One);
        Assert.Same(first, second);
        Assert.True(second.SceneObject.IsAlive());
        Assert.Equal(Color.Green, second.m_spriteRenderer.Color);
    }
}
