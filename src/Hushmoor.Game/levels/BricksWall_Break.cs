/*
 * Supplies the parts and numbers that DoorObstacleBreaker's timed sequence runs on: half a second
 * in, it calls MarkBroken, frees and pushes the Bricks, then moves the player to PlayerNewPosition
 * under the camera shot and finally tags Door usable.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>A brick wall the player, crouching with the hammer, knocks through; the bricks stay where they fall.</summary>
public class BricksWall_Break : DoorObstacleBreaker
{
    public GameObject Door = null!;
    public GameObject[] Bricks = [];
    public Transform PlayerNewPosition = null!;
    public bool BreakBricks;

    protected override bool IsBroken => BreakBricks;
    protected override bool NeedsCrouching => true;
    protected override bool NeedsHammer => true;
    protected override GameObject DoorObject => Door;
    protected override IEnumerable<GameObject> Pieces => Bricks;
    protected override UsePrompt BreakPrompt { get; } = new(PromptControl.Fire, "Break the wall");

    protected override bool IsPiece(GameObject obj) => obj == Door || Array.IndexOf(Bricks, obj) >= 0;

    protected override float ForceFactor => 30000f;
    protected override Transform NewPlayerPosition => PlayerNewPosition;

    protected override void MarkBroken() => BreakBricks = true;

    /// <summary>
    /// The 2 s tween matches the sequence's 2 s wait before the camera is switched off; a longer
    /// one would still be moving when the shot ends.
    /// </summary>
    protected override void BeginCameraTweens(Transform camera) =>
        Tween.MoveLocal(camera, new Vector3(-0.021f, 0.031f, 0.61f), 2f, Ease.Linear);
}
