using System.Diagnostics;
using System.Reflection;
using Quorinhold.Bench;

var all = typeof(Scenario).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
    .Select(type => (Scenario)Activator.CreateInstance(type)!)
    .OrderBy(scenario => scenario.Name)
    .ToList();
var chosen = args is ["all"] ? all : all.FindAll(scenario => args.Contains(scenario.Name));
if (chosen.Count < Math.Max(args.Length, 1))
{
    Console.WriteLine("Usage: Bench all | SCENARIO...\n");
    all.ForEach(scenario => Console.WriteLine($"  {scenario.Name,-24}{scenario.Description}"));
    return args is [] or ["--help"] ? 0 : 2;
}

if (typeof(Scenario).Assembly.GetCustomAttribute<DebuggableAttribute>() is { IsJITOptimizerDisabled: true })
    Console.WriteLine("This is a debug build. Use -c Release for figures that count.");

foreach (var scenario in chosen)
{
    Console.WriteLine($"{scenario.Name}: {scenario.Description}");
    scenario.Run();
}

return 0;
