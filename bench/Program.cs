/*
 * Runs the one benchmark named by the first command-line word, in this process. A table maps each
 * name to the description that the usage text prints and to the delegate that does the work.
 * Entries whose lambda takes `_` drop any further words, while the others parse them themselves.
 */
using Hingefight.Bench;

// Named headless benchmarks: dotnet run -c Release --project bench -- NAME [options]
var benchmarks = new Dictionary<string, (string about, Action<string[]> run)>
{
    ["step"] = ("engine physics step vs a bare physics-library world (two ragdolls, 30 props)", _ => StepBenchmark.Run()),
    ["training"] = ("one step of the Training fixture: both fighters, the level-9 computer opponent on", _ => TrainingBenchmark.Run()),
    ["fight"] = ("fight scene step in a running round: sword vs hammer, blue bot, computer on", _ => FightBenchmark.Run()),
    ["allocations"] = ("what game and engine allocate per step in a running round, every arena; options: SEED WINDOWS LEVEL", AllocationsBenchmark.Run),
    ["contacts"] = ("the pairs the physics library keeps in running rounds, by layers, and which of them its time-of-impact pass weighs", _ => ContactCensus.Run()),
    ["reload"] = ("fight scene reload between rounds [RELOADS]", ReloadBenchmark.Run),
    ["weapons"] = ("every weapon against every other, the same bot on both sides, both sides, eight arenas: win rates [SEED] [--threads N] [--only W,W]", WeaponsBenchmark.Run),
    ["levels"] = ("the computer opponent's win rate at each level against the blue bot [SEED [SEEDS]]", options => LevelBenchmark.Run(options)),
    ["save"] = ("one save of a player's store, backup and flushes included", _ => SaveBenchmark.Run()),
    ["startup"] = ("process start to the first drawn frame (needs a display: xvfb-run) [PROGRAM]", StartupBenchmark.Run),
};

// The length test must come first, since `args[0]` throws on an empty array. Lookup is
// case-sensitive, so "Step" gets the usage text and exit code 2, while no name at all gives 0.
if (args.Length == 0 || !benchmarks.TryGetValue(args[0], out var chosen))
{
    Console.WriteLine("usage: bench NAME");
    foreach (var (name, (about, _)) in benchmarks) Console.WriteLine($"  {name,-11} {about}");
    return args.Length == 0 ? 0 : 2;
}
// The name is cut off, so "reload 50" hands over just "50", and a bare name gives an empty array.
chosen.run(args[1..]);
return 0;
