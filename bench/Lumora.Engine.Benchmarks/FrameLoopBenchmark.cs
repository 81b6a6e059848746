/*
 * Measures what one engine frame costs when components and routines do no work of their own,
 * beside a bare loop making as many calls. Setup builds the world and the call targets once; both
 * benchmarks then reuse them, and EngineFrame carries the same world forward one step per call.
 * Cleanup disposes the world.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Lumora.Platform.Engine;

namespace Lumora.Engine.Benchmarks;

/// <summary>
/// One frame of 10,000 active components with an empty per-frame callback and 1,000 running routines,
/// against a plain loop of 11,000 virtual calls.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private const int ComponentCount = 10_000;
    private const int RoutineCount = 1_000;

    private World _world = null!;
    private Callee[] _callees = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var parent = _world.CreateObject("parent");
        for (var i = 0; i < ComponentCount; i++)
        {
            var component = _world.CreateObject("o" + i, parent).AddComponent<EmptyUpdater>();
            // The first 1,000 components get one routine each, the other 9,000 none.
            if (i < RoutineCount)
            {
                component.StartRoutine(Forever());
            }
        }
        // Runs three frames now, so that work done only in the first frames stays out of the
        // measurement.
        for (var i = 0; i < 3; i++)
        {
            _world.Step(1.0 / 60.0);
        }
        // Alternating types keep the call site in PlainVirtualCalls from seeing one class only,
        // which the JIT could otherwise inline.
        _callees = [.. Enumerable.Range(0, ComponentCount + RoutineCount).Select(i => i % 2 == 0 ? new Callee() : new OtherCallee())];
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainVirtualCalls()
    {
        var callees = _callees;
        for (var i = 0; i < callees.Length; i++)
        {
            callees[i].Call();
        }
    }

    [Benchmark]
    public void EngineFrame() => _world.Step(1.0 / 60.0);

    /// <summary>
    /// Never finishes, so the routines don't run out between measured frames.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class EmptyUpdater : Component
    {
        protected override void OnUpdate()
        {
        }
    }

    public class Callee
    {
        public virtual void Call()
        {
        }
    }

    public sealed class OtherCallee : Callee
    {
        public override void Call()
        {
        }
    }
}
