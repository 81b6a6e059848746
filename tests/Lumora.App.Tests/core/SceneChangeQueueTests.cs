/*
 * Tests the queue through which SceneManager changes scenes, with delays, listeners and
 * asynchronous loads. Requests are added with AddSceneChange and carried out as the host steps
 * frames, one at a time from the head of the queue. The constructor registers three tiny scenes
 * and starts in A. Loading a scene also destroys the manager that held the queue, so tests fetch
 * what they need from it beforehand.
 */
using Lumora.Platform.Engine;
using Lumora.Testing;
using Quillon;

namespace Lumora.App.Tests.Core;

public sealed class SceneChangeQueueTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _notified = [];

    public SceneChangeQueueTests()
    {
        foreach (var name in new[] { "A", "B", "C" })
        {
            // Each scene creates one object named after it, so finding "fromA" tells that scene A
            // is still loaded.
            _host.World.Scenes.Register(name, w => w.CreateObject("from" + name));
        }
        _host.World.LoadScene("A");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The frame number is recorded with the name so that tests can check when a listener ran as
    /// well as how often.
    /// </summary>
    private void Listener(string sceneName) => _notified.Add($"{sceneName}@{_host.Clock.FrameCount}");

    [Fact]
    public void A_delayed_immediate_load_happens_after_its_delay_and_notifies_once()
    {
        using var scope = _host.World.Enter();
        SceneManager.AddSceneChange("B", 2f, false, Listener);
        _host.StepSeconds(1.9);
        Assert.NotNull(_host.World.Find("fromA"));
        Assert.Empty(_notified);
        // The queue is fetched before the load, while the manager still exists, so that it can be
        // checked afterwards.
        var queue = SceneManager._instance!.m_sceneChangeQueue;
        _host.StepSeconds(0.2);
        Assert.Equal("B", _host.World.CurrentSceneName);
        Assert.Single(_notified);
        Assert.StartsWith("B@", _notified[0], StringComparison.Ordinal);
        Assert.Empty(queue);
    }

    [Fact]
    public void A_second_request_waits_behind_the_first_and_is_handled_one_frame_later()
    {
        using var scope = _host.World.Enter();
        SceneManager.AddSceneChange("B", 1f, false, Listener);
        SceneManager.AddSceneChange("C", 0f, false, Listener);
        _host.StepUntil(() => _notified.Count == 2, maxFrames: 200);
        // Scene names are one letter long, so skipping two characters of a text such as "B@61"
        // leaves the frame number.
        var frameB = int.Parse(_notified[0][2..]);
        var frameC = int.Parse(_notified[1][2..]);
        Assert.StartsWith("B@", _notified[0], StringComparison.Ordinal);
        // One second at sixty frames a second is 60 frames, and the range leaves two more for
        // rounding and handling. C has no delay of its own left by then and follows exactly one
        // frame after B.
        Assert.InRange(frameB, 60, 62);
        Assert.Equal(frameB + 1, frameC);
    }

    [Fact]
    public void A_zero_delay_request_without_listeners_loads_in_the_first_frame()
    {
        using var scope = _host.World.Enter();
        SceneManager.AddSceneChange("B", 0f, false);
        // An empty listener list must behave like none at all. The second request takes the second
        // frame.
        SceneManager.AddSceneChange("C", 0f, false, []);
        _host.Step();
        Assert.Equal("B", _host.World.CurrentSceneName);
        _host.Step();
        Assert.Equal("C", _host.World.CurrentSceneName);
    }

    [Fact]
    public void An_asynchronous_request_stays_at_the_head_with_its_progress_and_starts_once()
    {
        using var scope = _host.World.Enter();
        SceneManager.AddSceneChange("B", 0f, true, Listener);
        var manager = SceneManager._instance!;
        var progress = new List<float>();
        _host.Step();
        var operation = manager.m_sceneChangeQueue[0].m_syncOp;
        Assert.NotNull(operation);
        while (!operation!.IsDone)
        {
            progress.Add(SceneManager.LoadProgress);
            // The same operation must be at the head in each frame; a different one would mean
            // that the load had been started again.
            Assert.Same(operation, manager.m_sceneChangeQueue[0].m_syncOp);
            _host.Step();
        }
        Assert.Contains(progress, p => p > 0f && p < 1f);
        Assert.Single(_notified);
        Assert.Equal("B", _host.World.CurrentSceneName);
        // The registry belonged to the old scene and went with it.
        Assert.False(manager.IsAlive());
        Assert.Equal(0f, SceneManager.LoadProgress);
    }

    [Fact]
    public void OpenScene_loads_the_named_scene_asynchronously()
    {
        var opener = _host.World.CreateObject("button").AddComponent<OpenScene>();
        opener.OpenSceneName("C");
        _host.StepUntil(() => _host.World.CurrentSceneName == "C", maxFrames: 10);
        Assert.NotNull(_host.World.Find("fromC"));
    }
}
