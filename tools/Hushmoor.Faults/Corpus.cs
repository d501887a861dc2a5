/*
 * Puts each damaged save through CorpusCheck twice, first alone and then beside a backup, and
 * counts the problems it reports in one FaultRow per pass. The rows come from an iterator, so the
 * checks run as the caller enumerates them.
 */
namespace Hushmoor.Faults;

/// <summary>The damaged-save corpus as two rows: each file alone, and each beside a valid backup.</summary>
public static class Corpus
{
    public static IEnumerable<FaultRow> Run(string dir)
    {
        foreach (var withBackup in new[] { false, true })
        {
            var row = new FaultRow(withBackup ? "damaged prefs.json beside a valid backup" : "damaged prefs.json, no backup", DamagedSaves.All.Count);
            foreach (var damaged in DamagedSaves.All)
            {
                // A new folder per case keeps set-aside copies from mixing, as the check expects
                // exactly one.
                var caseDir = Path.Combine(dir, Guid.NewGuid().ToString("N"));
                if (CorpusCheck.Run(damaged, withBackup, caseDir) is { } problem)
                {
                    row.Failures++;
                    row.Notes.Add($"{damaged.Name}: {problem}");
                }
                Directory.Delete(caseDir, recursive: true);
            }
            yield return row;
        }
    }
}
