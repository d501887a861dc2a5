namespace Hushmoor.Faults;

/// <summary>One row of the fault table: what was done, how often, how often it went wrong, how often saved data was lost.</summary>
public sealed class FaultRow(string name, int tries)
{
    public string Name { get; } = name;
    public int Tries { get; set; } = tries;
    public int Failures { get; set; }
    public int Lost { get; set; }
    public List<string> Notes { get; } = new();

    public bool Clean => Failures == 0 && Lost == 0;

    public string Line => $"| {Name} | {Tries} | {Failures} | {Lost} |";
}
