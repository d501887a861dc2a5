using Hushmoor.Faults;

// The store's fault harness: the damaged-save corpus and kill -9 during saves.
// Prints one markdown row per case (case, tries, failures, data lost); exit 1 on any failure.
var command = args.Length > 0 ? args[0] : "";
switch (command)
{
    case "store-child" when args.Length == 2:
        return StoreChild.Run(args[1]);
    case "corpus" or "store-kills" or "store":
        var work = Path.Combine(Path.GetTempPath(), "hushmoor-faults-" + Guid.NewGuid().ToString("N"));
        var kills = args.Length > 1 && int.TryParse(args[1], out var n) ? n : 200;
        try
        {
            var rows = new List<FaultRow>();
            if (command != "store-kills") rows.AddRange(Corpus.Run(Path.Combine(work, "corpus")));
            if (command != "corpus") rows.Add(StoreKills.Run(kills, Path.Combine(work, "kills"), seed: Environment.TickCount));
            foreach (var row in rows)
            {
                Console.WriteLine(row.Line);
                foreach (var note in row.Notes) Console.Error.WriteLine($"  {row.Name}: {note}");
            }
            return rows.All(r => r.Clean) ? 0 : 1;
        }
        finally
        {
            if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        }
    default:
        Console.Error.WriteLine("usage: Hushmoor.Faults corpus | store-kills [KILLS] | store [KILLS]");
        return 2;
}
