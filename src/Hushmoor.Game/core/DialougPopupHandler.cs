using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>A heading, a message and an OK button; closes one second after OK, with its hide animation.</summary>
public class DialougPopupHandler : Behaviour
{
    public GameObject DialougRef = null!;
    public Text HeadingText = null!;
    public Text MessageText = null!;
    public Button OkBtn = null!;

    public void DialougPopInit(string heading, string message)
    {
        HeadingText.Value = heading;
        MessageText.Value = message;
    }

    protected override void Start() => OkBtn.OnClick.Add(OnOk);

    void OnOk()
    {
        SoundManager.soundManager.PlayButtonSound();
        DialougRef.GetComponent<AnimatedView>()!.Hide(animated: true);
        StartCoroutine(ScaleDown());
    }

    IEnumerator ScaleDown()
    {
        yield return Wait.Seconds(1f);
        GameObject.SetActive(false);
    }

    // Hiding the popup for any reason ends it.
    protected override void OnDisable() => Destroy(GameObject);
}
