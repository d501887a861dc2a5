namespace Hushmoor.Content;

/// <summary>
/// How one run of the threat check went: its outcome, whether a catch came in the hunt after the
/// family scene, whether it came unannounced, and whether he stood stalled in a chase or a
/// search. It travels as a process's exit code, one bit a flag above the outcome.
/// </summary>
public readonly record struct ThreatResult(ThreatOutcome Outcome, bool InTheHunt = false, bool Unannounced = false, bool Stalled = false)
{
    const int Hunt = 4;
    const int Unwarned = 8;
    const int Stall = 16;

    public int Code => (int)Outcome | (InTheHunt ? Hunt : 0) | (Unannounced ? Unwarned : 0) | (Stalled ? Stall : 0);

    /// <summary>A run read back from its exit code; a code no run gives (a crash) is a stuck run.</summary>
    public static ThreatResult FromCode(int code) =>
        code is < 0 or >= 2 * Stall || (code & 3) > (int)ThreatOutcome.Stuck
            ? new ThreatResult(ThreatOutcome.Stuck)
            : new ThreatResult((ThreatOutcome)(code & 3), (code & Hunt) != 0, (code & Unwarned) != 0, (code & Stall) != 0);

    /// <summary>Stuck by either measure: the run did not end, or he made no progress in a chase or search.</summary>
    public bool Stuck => Outcome == ThreatOutcome.Stuck || Stalled;
}
