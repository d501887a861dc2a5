using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.Objects;

/// <summary>Lifecycle calls that change the object list while the dispatcher walks it.</summary>
public class ReentrancyTests
{
    /// <summary>A behaviour that runs a given action from one of its callbacks, and writes every call to a journal.</summary>
    sealed class Hook : Behaviour
    {
        public List<string> Journal { get; init; } = new();
        public string Label { get; init; } = "hook";
        public Action<Hook>? InAwake { get; init; }
        public Action<Hook>? InUpdate { get; set; }
        public Action<Hook, Collider>? InEnter { get; init; }

        void Note(string call) => Journal.Add($"{Label}.{call}@{Time.FrameCount}");

        protected override void Awake()
        {
            Note("Awake");
            InAwake?.Invoke(this);
        }

        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");

        protected override void Update()
        {
            Note("Update");
            InUpdate?.Invoke(this);
        }

        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");

        protected override void OnTriggerEnter(Collider other)
        {
            Note($"Enter({other.Name})");
            InEnter?.Invoke(this, other);
        }

        protected override void OnTriggerExit(Collider other) => Note($"Exit({other.Name})");
    }

    static void AwakeHidesItself(List<string> journal) =>
        new GameObject("a").AddComponent(new Hook { Journal = journal, Label = "a", InAwake = h => h.GameObject.SetActive(false) });

    static void UpdateInstantiates(List<string> journal)
    {
        var spawned = new Template("spawned", root => root.AddComponent(new Hook { Journal = journal, Label = "spawned" }));
        var spawner = new GameObject("spawner").AddComponent(new Hook { Journal = journal, Label = "spawner" });
        spawner.InUpdate = h =>
        {
            h.InUpdate = null;
            Component.Instantiate(spawned);
        };
    }

    static void TriggerDestroysTheVisitor(List<string> journal)
    {
        var volume = new GameObject("volume");
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f) });
        volume.AddComponent(new Hook { Journal = journal, Label = "volume", InEnter = (_, other) => Component.Destroy(other.GameObject) });
        var visitor = new GameObject("visitor");
        visitor.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        visitor.AddComponent(new Rigidbody { IsKinematic = true });
        visitor.AddComponent(new Hook { Journal = journal, Label = "visitor" });
    }

    public static TheoryData<string, string[]> Cases => new()
    {
        // Hidden before it was ever enabled: no OnEnable, no Start, no Update.
        { nameof(AwakeHidesItself), ["a.Awake@0"] },
        // The new object wakes at once, starts on the next tick and is not updated in the tick that made it.
        { nameof(UpdateInstantiates), ["spawner.Awake@0", "spawner.OnEnable@0", "spawner.Start@1", "spawner.Update@1",
            "spawned.Awake@1", "spawned.OnEnable@1", "spawned.Start@2", "spawner.Update@2", "spawned.Update@2"] },
        // The visitor goes at the end of the tick it entered in; both sides are told it left before it is disabled.
        { nameof(TriggerDestroysTheVisitor), ["volume.Awake@0", "volume.OnEnable@0", "visitor.Awake@0", "visitor.OnEnable@0",
            "volume.Start@1", "visitor.Start@1", "volume.Enter(visitor)@1", "visitor.Enter(volume)@1", "volume.Update@1",
            "visitor.Update@1", "volume.Exit(visitor)@1", "visitor.Exit(volume)@1", "visitor.OnDisable@1", "visitor.OnDestroy@1", "volume.Update@2"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Changes_made_from_inside_a_callback_take_effect_at_their_documented_point(string scenario, string[] expected)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Action<List<string>> build = scenario switch
        {
            nameof(AwakeHidesItself) => AwakeHidesItself,
            nameof(UpdateInstantiates) => UpdateInstantiates,
            _ => TriggerDestroysTheVisitor,
        };

        build(journal);
        host.Step(2);

        Assert.Equal(expected, journal);
    }
}
