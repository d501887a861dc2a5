using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// A general-purpose gauge that designers fill in steps through wired events; while watched it
/// is checked every 0.1 seconds and runs <see cref="FillingComplete"/> once it passes 95 %.
/// </summary>
public class SimpleFillAmount_Handler : Behaviour
{
    public Image FillingImage = null!;
    public ActionList FillingComplete = new();

    // True while the gauge is being watched, despite the name.
    public bool disableFillAmount;

    public void FillAmountAdder() => FillingImage.FillAmount += 0.01f;

    public void FillingAmountStatus(bool temp) => disableFillAmount = temp;

    public void StartFilling() => StartCoroutine(FillingStatus());

    IEnumerator FillingStatus()
    {
        if (FillingImage.FillAmount > 0.95f && disableFillAmount)
        {
            disableFillAmount = false;
            FillingImage.GameObject.SetActive(false);
            FillingComplete.Invoke();
            FillingImage.FillAmount = 0f;
            GameObject.SetActive(false);
        }
        if (FillingImage.FillAmount < 0.95f && disableFillAmount)
        {
            yield return Wait.Seconds(0.1f);
            StartCoroutine(FillingStatus());
        }
    }
}
