namespace Hushmoor.Desktop.UI;

/// <summary>
/// Breaks a text into lines no wider than a width, at spaces, keeping its own line breaks. A word
/// wider than the width keeps a line to itself rather than being cut.
/// </summary>
public static class TextWrap
{
    public static string Fit(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return string.Join('\n', lines);
    }
}
