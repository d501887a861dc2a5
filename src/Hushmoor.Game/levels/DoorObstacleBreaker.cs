using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The break sequence of the door members: the pieces come loose with a push along the
/// breaker's forward direction, a short camera shot plays while the player's body is moved
/// through, and the door becomes usable. 3.5 s from the press to the end.
/// </summary>
public abstract class DoorObstacleBreaker : ObstacleBreaker
{
    protected abstract GameObject DoorObject { get; }
    protected abstract IEnumerable<GameObject> Pieces { get; }
    protected abstract float ForceFactor { get; }
    protected abstract Transform NewPlayerPosition { get; }

    protected abstract void MarkBroken();

    protected abstract void BeginCameraTweens(Transform camera);

    protected virtual void EndStep()
    {
    }

    protected override IEnumerator BreakSequence()
    {
        yield return Wait.Seconds(0.5f);
        MarkBroken();
        foreach (var piece in Pieces)
        {
            var body = piece.GetComponent<Rigidbody>()!;
            body.IsKinematic = false;
            body.AddForce(Transform.Forward * ForceFactor);
        }
        yield return Wait.Seconds(1f);

        CameraToMove.SetActive(true);
        Menu.Player.Transform.Position = NewPlayerPosition.Position;
        BeginCameraTweens(CameraToMove.Transform);
        yield return Wait.Seconds(2f);

        CameraToMove.SetActive(false);
        Menu.CFshowButtons();
        DoorObject.Tag = Tags.Usable;
        EndStep();
    }
}
