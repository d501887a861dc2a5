using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>Types a line into a label one character at a time.</summary>
public class UITextTypeWriter : Behaviour
{
    // Settings
    public float TypingSpeed = 0.025f;
    public Text storyLines = null!;
    public string line = "";

    // Run-time state
    public char[] stringToChar = [];

    protected override void Start() => storyLines.Value = "";

    public void setLine(string temp)
    {
        storyLines.Value = "";
        line = temp;
        callTyper();
    }

    public void callTyper() => StartCoroutine(PlayText());

    // Several runs may type at once; each appends at its own pace and all read the newest line.
    IEnumerator PlayText()
    {
        stringToChar = line.ToCharArray();
        for (var i = 0; i < stringToChar.Length; i++)
        {
            storyLines.Value += stringToChar[i];
            yield return Wait.Seconds(TypingSpeed);
        }
        yield return Wait.Seconds(1f);
    }
}
