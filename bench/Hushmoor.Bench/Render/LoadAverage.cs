using System.Globalization;

namespace Hushmoor.Bench.Render;

/// <summary>The machine's one-minute load average, printed beside every figure: software OpenGL shares the cores with it.</summary>
public static class LoadAverage
{
    public static string Now()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            return double.Parse(first, CultureInfo.InvariantCulture).ToString("F1", CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return "?";
        }
    }
}
