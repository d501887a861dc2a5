using Hushmoor.Engine;

namespace Hushmoor.Faults;

/// <summary>
/// The process the kill harness shoots: saves the store over and over, a counter and a spread of
/// other keys each time, and prints each counter value once its save has returned.
/// </summary>
public static class StoreChild
{
    public const string CounterKey = "counter";
    const int OtherKeys = 40;

    public static int Run(string dir)
    {
        var store = new PreferenceStore(new FilePrefsBacking(dir), new DebugLog(null));
        var counter = store.GetInt(CounterKey);
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            counter++;
            store.SetInt(CounterKey, counter);
            for (var k = 0; k < OtherKeys; k++) store.SetFloat($"value {k}", counter + k * 0.25f);
            store.Save();
            Console.Out.WriteLine(counter);
            Console.Out.Flush();
        }
    }
}
