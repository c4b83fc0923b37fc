using System.Reflection;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Commands;

/// <summary>Makes a static method (<see cref="HeadlessGame"/>, <see cref="Words"/>) a command of Pilot.</summary>
/// <param name="usage">The command's name, followed by its arguments.</param>
[AttributeUsage(AttributeTargets.Method)]
sealed class CommandAttribute(string usage, string help) : Attribute
{
    public string Usage => usage;

    public string Help => help;

    /// <summary>At the top of a script, such a command runs before the game starts.</summary>
    public bool IsSetup { get; init; }

    /// <summary>Nothing is read after such a command.</summary>
    public bool IsLast { get; init; }
}

sealed record Command(CommandAttribute Info, Action<HeadlessGame, Words> Run)
{
    public string Name => Info.Usage.Split(' ')[0];
}

static class CommandSet
{
    static readonly Command[] All =
    [
        .. from type in typeof(CommandSet).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
        from info in method.GetCustomAttributes<CommandAttribute>()
        select new Command(info, method.CreateDelegate<Action<HeadlessGame, Words>>()),
    ];

    public static string Help => $"""
        {string.Join('\n', All.Select(command => $"  {command.Info.Usage,-32}{command.Info.Help}"))}

        A TARGET is a NAME, 'a name with spaces', Ancestor/Name, a Pattern*, a "TEXT", or X Y on the 1080x1920 canvas.
        A TIME is seconds, or a duration such as 90s, 5m, 1d2h. Script files also take "options ..." and "include FILE".
        """;

    public static Command Find(string name) =>
        Array.Find(All, command => command.Name == name)
        ?? throw new PilotException($"'{name}' is not a command; see --help.");
}
