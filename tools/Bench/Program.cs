using System.Diagnostics;
using System.Reflection;
using Quorinhold.Bench;
using Quorinhold.Bench.Scenarios;

var all = typeof(Scenario).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
    .Select(type => (Scenario)Activator.CreateInstance(type)!)
    .OrderBy(scenario => scenario.Name)
    .ToList();
if (Array.IndexOf(args, "--game") is var option and >= 0 && option + 1 < args.Length)
{
    DesktopRun.Game = Path.GetFullPath(args[option + 1]);
    args = [.. args[..option], .. args[(option + 2)..]];
}

var chosen = args is ["all"] ? all : all.FindAll(scenario => args.Contains(scenario.Name));
if (chosen.Count < Math.Max(args.Length, 1))
{
    Console.WriteLine(
        "Usage: Bench [--game PUBLISHED/Quorinhold.Desktop.dll] all | SCENARIO...\n"
        + "The exit code is 1 when a target is missed. The desktop scenarios start the game built with the bench, or\n"
        + "the one given.\n");
    all.ForEach(scenario => Console.WriteLine($"  {scenario.Name,-24}{scenario.Description}"));
    return args is [] or ["--help"] ? 0 : 2;
}

if (chosen is [var only])
{
    if (only is GameServerScenario or RoomLoad && !HostedServer.IsHere)
        return HostedServer.RunAgain(only);

    if (typeof(Scenario).Assembly.GetCustomAttribute<DebuggableAttribute>() is { IsJITOptimizerDisabled: true })
        Console.WriteLine("This is a debug build. Use -c Release for figures that count.");

    Console.WriteLine($"{only.Name}: {only.Description}");
    only.Run();
    return only.HasMissed ? 1 : 0;
}

var missed = chosen.Where(scenario => !PassesAlone(scenario)).Select(scenario => scenario.Name).ToList();
Console.WriteLine(missed is [] ? "\nEvery target is met." : $"\nMissed or failed: {string.Join(", ", missed)}.");
return missed is [] ? 0 : 1;

// A process each, so that no scenario finds its code compiled, or its memory filled, by the one before.
static bool PassesAlone(Scenario scenario)
{
    using var run = Process.Start("dotnet", [typeof(Scenario).Assembly.Location, "--game", DesktopRun.Game, scenario.Name]);
    run.WaitForExit();
    return run.ExitCode == 0;
}
