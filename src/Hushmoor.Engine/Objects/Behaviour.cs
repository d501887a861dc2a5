using System.Collections;

namespace Hushmoor.Engine;

/// <summary>
/// A game script. Adds Start, Update, trigger callbacks and timed sequences (coroutines) to the
/// component lifecycle. Sequences belong to the behaviour and stop when its object is
/// deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }
    internal int UpdateIndex { get; set; } = -1;

    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs the sequence to its first yield now; later steps run in the sequence phase of a tick.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.World.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) GameObject.World.Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => GameObject.World.Coroutines.StopAll(this);
}
