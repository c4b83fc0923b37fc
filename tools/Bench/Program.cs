/*
 * Finds the scenarios by reflection and runs those named in the arguments. A single one runs in
 * this process, unless it needs the hosted server's or a published game's runtime, when a child
 * process runs it and its exit code is passed on. Several run one after another, each in a child
 * that is given one name and so takes the single path. The exit code is 0 for success, 1 for a
 * miss and 2 for wrong arguments.
 */
using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Quorinhold.Bench;
using Quorinhold.Bench.Scenarios;
using Quorinhold.Desktop;

var all = typeof(Scenario).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
    .Select(type => (Scenario)Activator.CreateInstance(type)!)
    .OrderBy(scenario => scenario.Name)
    .ToList();
// A "--game" with nothing after it stays among the arguments, where it matches no scenario and so
// leads to the usage text.
if (Array.IndexOf(args, "--game") is var option and >= 0 && option + 1 < args.Length)
{
    DesktopRun.Game = PublishedGame.Given = Path.GetFullPath(args[option + 1]);
    args = [.. args[..option], .. args[(option + 2)..]];
}

var chosen = args is ["all"] ? all : all.FindAll(scenario => args.Contains(scenario.Name));
// Each scenario is chosen at most once, so an unknown or repeated name leaves fewer chosen than
// arguments. The minimum of 1 catches an empty command line.
if (chosen.Count < Math.Max(args.Length, 1))
{
    Console.WriteLine(
        "Usage: Bench [--game PUBLISHED/Quorinhold.Desktop.dll] all | SCENARIO...\n"
        + "The exit code is 1 when a target is missed. The desktop scenarios start the game built with the bench, or\n"
        + "the published one given. The others that run the game's code in the bench run a published game's in a copy\n"
        + "of its folder, with its runtime, its code compiled ahead and its runtime configuration.\n");
    all.ForEach(scenario => Console.WriteLine($"  {scenario.Name,-24}{scenario.Description}"));
    return args is [] or ["--help"] ? 0 : 2;
}

if (chosen is [var only])
{
    // The child finds a marker in its environment, without which it would start itself again
    // endlessly.
    if (only is GameServerScenario or RoomLoad && !HostedServer.IsHere)
        return HostedServer.RunAgain(only);
    if (only.RunsTheGameHere && PublishedGame.Given is not null && !PublishedGame.IsHere)
        return PublishedGame.RunAgain(only);

    if (typeof(Scenario).Assembly.GetCustomAttribute<DebuggableAttribute>() is { IsJITOptimizerDisabled: true })
        Console.WriteLine("This is a debug build. Use -c Release for figures that count.");

    Console.WriteLine($"{only.Name}: {only.Description}");
    if (only.RunsTheGameHere)
    {
        Console.WriteLine($"  the game's code from {Path.GetDirectoryName(typeof(DesktopHost).Assembly.Location)},"
            + $" on the runtime in {RuntimeEnvironment.GetRuntimeDirectory()}");
    }
    only.Run();
    return only.HasMissed ? 1 : 0;
}

var missed = chosen.Where(scenario => !PassesAlone(scenario)).Select(scenario => scenario.Name).ToList();
Console.WriteLine(missed is [] ? "\nEvery target is met." : $"\nMissed or failed: {string.Join(", ", missed)}.");
return missed is [] ? 0 : 1;

// A process each, so that no scenario finds its code compiled, or its memory filled, by the one before.
static bool PassesAlone(Scenario scenario)
{
    // The child knows the published game only from its arguments, so the option is passed on.
    string[] game = PublishedGame.Given is { } published ? ["--game", published] : [];
    using var run = Process.Start("dotnet", [typeof(Scenario).Assembly.Location, .. game, scenario.Name]);
    run.WaitForExit();
    return run.ExitCode == 0;
}
