using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// Keeps the on-screen joystick's side highlights in step with it, once a frame: all off when the
/// stick is released, else the sides of the first held direction key in the order P O Y U
/// (diagonals, two sides) I J K L (one side each). It moves nothing.
/// </summary>
public class JoyStickMove : Behaviour
{
    static readonly (KeyCode Key, int[] Sides)[] Directions =
    [
        (KeyCode.P, [0, 1]),
        (KeyCode.O, [2, 3]),
        (KeyCode.Y, [0, 2]),
        (KeyCode.U, [1, 3]),
        (KeyCode.I, [0]),
        (KeyCode.J, [2]),
        (KeyCode.K, [3]),
        (KeyCode.L, [1]),
    ];

    Coroutine? _polling;

    protected override void OnEnable() => _polling = StartCoroutine(Poll());

    protected override void OnDisable() => StopCoroutine(_polling);

    IEnumerator Poll()
    {
        while (true)
        {
            yield return null;
            var sides = MenuHandler.menuHandler.JoystickSides;
            if (Input.GetAxis(Input.MoveY) == 0f && Input.GetAxis(Input.MoveX) == 0f) HideAll(sides);
            foreach (var (key, shown) in Directions)
            {
                if (!Input.GetKey(key)) continue;
                HideAll(sides);
                foreach (var side in shown) sides[side].SetActive(true);
                break;
            }
        }
    }

    static void HideAll(GameObject[] sides)
    {
        foreach (var side in sides) side.SetActive(false);
    }
}
