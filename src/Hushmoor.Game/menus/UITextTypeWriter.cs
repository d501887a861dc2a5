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
    // Each character is due at its own time from the start, so a typing speed shorter than a
    // frame does not stretch the line.
    IEnumerator PlayText()
    {
        stringToChar = line.ToCharArray();
        var due = Time.time;
        for (var i = 0; i < stringToChar.Length; i++)
        {
            storyLines.Value += stringToChar[i];
            due += TypingSpeed;
            yield return Wait.Until(() => Time.time >= due - 1e-4f);
        }
        yield return Wait.Seconds(1f);
    }
}
