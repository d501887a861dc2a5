/*
 * Feeds a door with breakable boards into DoorObstacleBreaker's sequence, which frees and pushes
 * DoorLowerParts at 0.5 s, moves the player at 1.5 s and, at 3.5 s, tags Door usable and calls
 * EndStep to destroy the loose parts.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>A door whose lower part the player, crouching with the hammer, breaks to crawl through.</summary>
public class Door_LowerPart_Break : DoorObstacleBreaker
{
    public GameObject Door = null!;
    public GameObject[] DoorLowerParts = [];
    public Transform PlayerNewPosition = null!;
    public bool BreakDoor;

    protected override bool IsBroken => BreakDoor;
    protected override bool NeedsCrouching => true;
    protected override bool NeedsHammer => true;
    protected override GameObject DoorObject => Door;
    protected override IEnumerable<GameObject> Pieces => DoorLowerParts;
    protected override UsePrompt BreakPrompt { get; } = new(PromptControl.Fire, "Break the boards");

    /// <summary>
    /// Door counts as a piece here although only the lower parts are pushed; IndexOf gives -1 for
    /// an object outside the array.
    /// </summary>
    protected override bool IsPiece(GameObject obj) => obj == Door || Array.IndexOf(DoorLowerParts, obj) >= 0;

    protected override float ForceFactor => 5000f;
    protected override Transform NewPlayerPosition => PlayerNewPosition;

    protected override void MarkBroken() => BreakDoor = true;

    protected override void BeginCameraTweens(Transform camera) =>
        Tween.MoveLocal(camera, new Vector3(0.75f, -1f, -0.66f), 2f, Ease.Linear);

    /// <summary>
    /// Runs last, with the camera already off, so the boards lie loose for about 3 s before they
    /// go.
    /// </summary>
    protected override void EndStep()
    {
        foreach (var part in DoorLowerParts) Destroy(part);
    }
}
