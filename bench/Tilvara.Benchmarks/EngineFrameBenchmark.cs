using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Tilvara.Benchmarks;

/// <summary>
/// One engine frame (update, routines, late update, the tween phase; no drawing) over a scene of 150 objects,
/// each with a small component that moves itself every frame and runs a routine.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
[MedianColumn]
public class EngineFrameBenchmark
{
    private const int ObjectCount = 150;
    private HeadlessHost _Host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _Host = new HeadlessHost();
        _Host.World.Loop.Add(FramePhase.Tweens, new IdleTweens());
        var root = new GameObject("Board");
        for (var i = 0; i < ObjectCount; i++)
        {
            var tile = new GameObject("Tile" + i);
            tile.Transform.SetParent(root.Transform, false);
            tile.Transform.LocalPosition = new Vector3(i % 15, i / 15, 0);
            tile.AddComponent<Bobbing>();
        }
        _Host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _Host.Dispose();

    [Benchmark]
    public void OneFrame() => _Host.Step(1);

    private sealed class Bobbing : Component
    {
        private float _Phase;

        protected override void Start() => StartRoutine(Pulse());

        protected override void Update()
        {
            _Phase += Time.DeltaTime;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, p.Y, MathF.Sin(_Phase) * 0.01f);
        }

        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return null;
                Transform.LocalScale = new Vector3(1f + 0.01f * MathF.Sin(_Phase), 1f, 1f);
                yield return Wait.Seconds(0.05f);
            }
        }
    }

    /// <summary>Stands in for the tween system: the phase is run, with nothing to animate.</summary>
    private sealed class IdleTweens : IFrameSystem
    {
        public int Frames;

        public void RunFrame(World world) => Frames++;
    }
}
