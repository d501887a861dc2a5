/*
 * Answers the shared breaking mechanism for a window frame: owning the hammer is enough, crouched
 * or not, and setting BreakWindowCell ends both the prompt and further breaks.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>A window frame the player breaks out with the hammer, standing.</summary>
public class WindowFrameBreak : DoorObstacleBreaker
{
    public GameObject Door = null!;
    public GameObject WindowCell = null!;
    public Transform PlayerNewPosition = null!;
    public bool BreakWindowCell;

    protected override bool IsBroken => BreakWindowCell;
    protected override bool NeedsCrouching => false;
    protected override bool NeedsHammer => true;
    protected override GameObject DoorObject => Door;
    protected override IEnumerable<GameObject> Pieces => [WindowCell];
    protected override UsePrompt BreakPrompt { get; } = new(PromptControl.Fire, "Knock the frame in");

    /// <summary>
    /// The aim test climbs from the object hit through its parents, so children of either object
    /// count too.
    /// </summary>
    protected override bool IsPiece(GameObject obj) => obj == Door || obj == WindowCell;

    protected override float ForceFactor => 200f;
    protected override Transform NewPlayerPosition => PlayerNewPosition;

    protected override void MarkBroken() => BreakWindowCell = true;

    protected override void BeginCameraTweens(Transform camera)
    {
        // Both tweens take 2 seconds in local space, so the camera's final pose depends on its
        // parent.
        Tween.RotateLocal(camera, Vector3.Zero, 2f, Ease.InSine);
        Tween.MoveLocal(camera, new Vector3(-2.48f, 0.17f, 3.26f), 2f, Ease.Linear);
    }
}
