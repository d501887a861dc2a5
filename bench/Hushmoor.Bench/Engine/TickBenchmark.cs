/*
 * Measures the cost of one World.Tick on a world that stays equally busy throughout the run. Setup
 * builds the scene through a HeadlessHost, starts the coroutines and tweens on the spinners it
 * finds, then steps the host before timing begins. Spinner and Walker do very little per update,
 * so the figure mostly reflects the engine's own work rather than theirs.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushmoor.Engine;

namespace Hushmoor.Bench.Engine;

/// <summary>
/// One engine tick of a busy level-sized world: 2,000 objects, 300 behaviours, 60 trigger
/// volumes, 100 running sequences and 50 tweens. Budget: under 0.5 ms and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class TickBenchmark
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var world = _host.World;
        world.Build(() =>
        {
            var root = new GameObject("level");
            for (var i = 0; i < 2000; i++)
            {
                var obj = new GameObject($"piece {i}", root);
                // Lays the pieces out 50 to a row by integer division: piece 123 stands at x 23, z
                // 2.
                obj.Transform.LocalPosition = new Vector3(i % 50, 0f, i / 50);
                if (i < 600) obj.AddComponent(new BoxCollider { Size = Vector3.One });
                if (i < 300) obj.AddComponent<Spinner>();
                // Pieces 0 to 59 carry a solid box as well; at size 2 on a spacing of 1, each
                // trigger overlaps its neighbours.
                if (i < 60) obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f) });
            }
            for (var i = 0; i < 4; i++)
            {
                var body = new GameObject($"walker {i}");
                body.Transform.Position = new Vector3(i * 10f, 0.5f, 5f);
                body.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.8f, 0.6f) });
                body.AddComponent(new Rigidbody { IsKinematic = true });
                body.AddComponent<Walker>();
            }
        });
        var spinners = Component.FindObjectsOfType<Spinner>();
        for (var i = 0; i < 100; i++) spinners[i].StartCoroutine(spinners[i].Pulse());
        // The huge duration keeps the tweens running through the measurement, on spinners that
        // also run Pulse.
        for (var i = 0; i < 50; i++) Tween.MoveLocal(spinners[i].Transform, new Vector3(0f, 1000f, 0f), 100000f, Ease.InSine);
        _host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Tick() => _host.World.Tick();

    sealed class Spinner : Behaviour
    {
        float _angle;

        protected override void Update() => _angle += Time.DeltaTime;

        public IEnumerator Pulse()
        {
            // Never ends, so the number of running coroutines stays constant.
            while (true)
            {
                _angle -= 0.001f;
                yield return null;
            }
        }
    }

    sealed class Walker : Behaviour
    {
        protected override void Update()
        {
            var p = Transform.Position;
            // The remainder wraps x back towards 0 at 50, so a walker moves on every tick without
            // leaving the level.
            Transform.Position = new Vector3((p.X + Time.DeltaTime) % 50f, p.Y, p.Z);
        }
    }
}
