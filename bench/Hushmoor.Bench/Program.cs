using BenchmarkDotNet.Running;
using Hushmoor.Bench.Idle;
using Hushmoor.Bench.Render;
using Hushmoor.Bench.Threat;

// "render" measures frames in a real window and "levels" plays every level's bot in one (run them
// under a display, e.g. xvfb-run); everything else goes to BenchmarkDotNet.
if (args is ["render", ..]) return RenderBenchmark.Run(args[1..]);
// "threat" plays every level's careful and careless bots over many seeds, headless.
if (args is ["threat", ..]) return ThreatCheck.Run(args[1..]);
if (args is ["threat-run", ..]) return ThreatCheck.RunOne(args[1..]);
if (args is ["levels", ..]) return LevelFrameBench.Run(args[1..]);
// "idle" measures the CPU the window uses on the menu, paused and in play (under a display too).
if (args is ["idle", ..]) return IdleBench.Run(args[1..]);
if (args is ["idle-run", ..]) return IdleBench.RunOne(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
