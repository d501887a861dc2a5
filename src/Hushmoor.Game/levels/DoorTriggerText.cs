using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>In front of the main door: shows the main door hint while the player stands there.</summary>
public class DoorTriggerText : Behaviour
{
    static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) Gameplay.MainDoorEnterText.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player)) Gameplay.MainDoorEnterText.SetActive(false);
    }
}
