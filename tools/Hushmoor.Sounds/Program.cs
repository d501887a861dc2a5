using Hushmoor.Desktop.Audio;

// Renders every sound the game synthesises to WAV files (default folder: sounds) and prints each
// one's peak, loudness and DC offset: the numbers the sound check holds them to.
var folder = args.Length > 0 ? args[0] : "sounds";
foreach (var file in SoundRender.WriteAll(folder)) Console.WriteLine(SoundRender.Describe(file));
Console.WriteLine($"effects at {Synthesiser.EffectLoudness} LUFS, music and ambient beds {Synthesiser.MusicBelow} LU under them; peaks at most -1 dBFS");
return 0;
