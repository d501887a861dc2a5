/*
 * Records the lifecycle and trigger enter and exit calls an object receives, stamped with the
 * frame, so tests can compare their order.
 */
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests;

/// <summary>A behaviour that writes every lifecycle call it gets to a shared journal.</summary>
public sealed class Probe : Behaviour
{
    /// <summary>
    /// Give several probes the same list to see their calls interleaved; otherwise each keeps its
    /// own.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "probe";

    /// <summary>
    /// An update in frame 3 becomes "probe.Update@3".
    /// </summary>
    void Note(string call) => Journal.Add($"{Label}.{call}@{Time.FrameCount}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnTriggerEnter(Collider other) => Note($"Enter({other.Name})");
    protected override void OnTriggerExit(Collider other) => Note($"Exit({other.Name})");
}
