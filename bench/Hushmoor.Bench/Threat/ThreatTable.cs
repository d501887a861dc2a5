/*
 * Turns the finished runs of a threat check into Markdown table rows and a list of missed aims.
 * Both outputs rest on one counting helper that filters the stored runs by level, difficulty and a
 * test on temperament and result. Lines and Misses are iterators, so counting happens as the
 * caller enumerates them. An empty sequence from Misses means that the runs made meet the aim.
 */
using Hushmoor.Content;
using Hushmoor.Kit;

namespace Hushmoor.Bench.Threat;

/// <summary>The threat check's counts by level and difficulty: the README's table and what each level misses of the aim.</summary>
public sealed class ThreatTable(int seeds, IEnumerable<(int Level, Difficulty Difficulty, Temperament Temperament, ThreatResult Result)> runs)
{
    /// <summary>
    /// Held as a list because each count walks all the runs again; a lazy query would be evaluated
    /// anew every time.
    /// </summary>
    readonly List<(int Level, Difficulty Difficulty, Temperament Temperament, ThreatResult Result)> _runs = runs.ToList();

    int Count(int level, Difficulty difficulty, Func<Temperament, ThreatResult, bool> which) =>
        _runs.Count(r => r.Level == level && r.Difficulty == difficulty && which(r.Temperament, r.Result));

    int Escapes(int level, Difficulty d, Temperament t) => Count(level, d, (tt, r) => tt == t && r.Outcome == ThreatOutcome.Escaped);

    /// <summary>
    /// With inTheHunt null both kinds of catch count; false keeps those outside the hunt, true
    /// those in it.
    /// </summary>
    int Caught(int level, Difficulty d, Temperament t, bool? inTheHunt = null) =>
        Count(level, d, (tt, r) => tt == t && r.Outcome == ThreatOutcome.Caught && (inTheHunt is null || r.InTheHunt == inTheHunt));

    int Unannounced(int level, Difficulty d) => Count(level, d, (_, r) => r.Outcome == ThreatOutcome.Caught && r.Unannounced);

    int Stuck(int level, Difficulty d) => Count(level, d, (_, r) => r.Stuck);

    /// <summary>
    /// Tells a count of zero from a combination that was not run, which must neither show as 0 nor
    /// count as a miss.
    /// </summary>
    bool Ran(int level, Difficulty d, Temperament t) => _runs.Any(r => r.Level == level && r.Difficulty == d && r.Temperament == t);

    public IEnumerable<string> Lines(IEnumerable<int> levels, IEnumerable<Difficulty> difficulties)
    {
        yield return "| Level | Difficulty | Careful escapes | Careless caught | Perceiving escapes | Perceiving caught on his round | Perceiving caught in the hunt | Unannounced catches | Runs stuck |";
        yield return "|---|---|---|---|---|---|---|---|---|";
        // The lambdas are needed for Caught, since a method with an optional parameter does not
        // convert to the three-argument delegate.
        foreach (var level in levels)
            foreach (var d in difficulties)
                yield return $"| {level} | {d} | {Of(level, d, Temperament.Careful, Escapes)} | {Of(level, d, Temperament.Careless, (l, dd, t) => Caught(l, dd, t))} | " +
                    $"{Of(level, d, Temperament.Perceiving, Escapes)} | {Of(level, d, Temperament.Perceiving, (l, dd, t) => Caught(l, dd, t, false))} | " +
                    $"{Of(level, d, Temperament.Perceiving, (l, dd, t) => Caught(l, dd, t, true))} | {Unannounced(level, d)} | {Stuck(level, d)} |";
    }

    /// <summary>
    /// The denominator is the seeds asked for, not the runs found: 19 escapes with 20 seeds give
    /// "19/20".
    /// </summary>
    string Of(int level, Difficulty d, Temperament t, Func<int, Difficulty, Temperament, int> count) =>
        Ran(level, d, t) ? $"{count(level, d, t)}/{seeds}" : "–";

    /// <summary>What each level misses of the aim, among the runs made.</summary>
    public IEnumerable<string> Misses(IEnumerable<int> levels, IEnumerable<Difficulty> difficulties)
    {
        // A set, so a difficulty given twice reports its misses once.
        var measured = difficulties.ToHashSet();
        foreach (var level in levels)
        {
            foreach (var d in measured)
            {
                if (Unannounced(level, d) > 0) yield return $"level {level} {d}: {Unannounced(level, d)} unannounced";
                if (Stuck(level, d) > 0) yield return $"level {level} {d}: {Stuck(level, d)} stuck";
            }
            const Difficulty normal = Difficulty.Normal;
            if (measured.Contains(normal))
            {
                // Cross-multiplied to stay in integers at any seed count: with 10 seeds, 9 escapes
                // give 180 < 190, a miss, so all 10 are needed.
                if (Ran(level, normal, Temperament.Careful) && Escapes(level, normal, Temperament.Careful) * 20 < 19 * seeds) yield return $"level {level}: careful escapes too few";
                if (Ran(level, normal, Temperament.Careless) && Caught(level, normal, Temperament.Careless) * 20 < 16 * seeds) yield return $"level {level}: careless catches too few";
                if (Ran(level, normal, Temperament.Perceiving) && Escapes(level, normal, Temperament.Perceiving) * 20 < 12 * seeds) yield return $"level {level}: perceiving escapes too few";
            }
            if (measured.Contains(Difficulty.Easy) && Ran(level, Difficulty.Easy, Temperament.Perceiving) && Escapes(level, Difficulty.Easy, Temperament.Perceiving) * 20 < 16 * seeds)
                yield return $"level {level}: perceiving escapes on Easy too few";
            // Raw counts compare fairly only with equal seeds on both difficulties. A tie is a
            // miss, even 0 against 0.
            if (measured.Contains(Difficulty.Hard) && measured.Contains(normal) && Ran(level, Difficulty.Hard, Temperament.Perceiving) && Ran(level, normal, Temperament.Perceiving) &&
                Escapes(level, Difficulty.Hard, Temperament.Perceiving) >= Escapes(level, normal, Temperament.Perceiving))
                yield return $"level {level}: Hard no harder than Normal";
        }
    }
}
