using System.Diagnostics.CodeAnalysis;

// The engine's facade keeps the lower-case name the game's code calls (Time.time).
// The naming rule of .editorconfig passes exactly these members; any other name it rejects breaks the build.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Hushmoor.Engine.Time.time", Justification = "Prescribed name")]
