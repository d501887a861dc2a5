using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>
/// A window pane the player, crouching, breaks to climb into the house: the intact pane gives way
/// to the shattered one and a short shot carries the view in. No weapon and no hint; 4.2 s.
/// </summary>
public class GlassBreakToEnterHouse : ObstacleBreaker
{
    public GameObject SimpeGlass = null!;
    public GameObject BreakAbleGlass = null!;
    public Transform SpawnPoint = null!;
    public bool BreakGlass;

    protected override bool IsBroken => BreakGlass;
    protected override bool NeedsCrouching => true;
    protected override bool NeedsHammer => false;
    protected override bool IsDoorMember => false;

    protected override UsePrompt BreakPrompt { get; } = new(PromptControl.Fire, "Break the glass");

    protected override bool IsPiece(GameObject obj) => obj == SimpeGlass;

    protected override IEnumerator BreakSequence()
    {
        yield return Wait.Seconds(0.5f);
        SimpeGlass.SetActive(false);
        BreakAbleGlass.SetActive(true);
        BreakGlass = true;
        yield return Wait.Seconds(1f);

        var camera = CameraToMove.Transform;
        CameraToMove.SetActive(true);
        Menu.Player.Transform.Position = SpawnPoint.Position;
        Tween.RotateWorld(camera, new Vector3(0f, -90f, 0f), 1f, Ease.InSine);
        Tween.MoveLocal(camera, new Vector3(-1.02f, 0.403f, 0.158f), 1f, Ease.Linear);
        yield return Wait.Seconds(1f);

        Tween.MoveLocal(camera, new Vector3(-1.02f, -0.75f, 0.158f), 1f, Ease.Linear);
        yield return Wait.Seconds(1.7f);

        CameraToMove.SetActive(false);
        Menu.CFshowButtons();
    }
}
