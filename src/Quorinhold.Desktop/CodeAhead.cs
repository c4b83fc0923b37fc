using System.Reflection;
using Quorinhold.App;

namespace Quorinhold.Desktop;

/// <summary>
/// The code that the game runs and that comes with it, compiled ahead in the background as the game starts: the
/// platform's own libraries come compiled already.
/// </summary>
static class CodeAhead
{
    public static Task Start() => Task.Run(() => AheadCompiler.Start(Shipped(typeof(QuorinholdGame).Assembly)));

    /// <summary>The assembly and those that it needs, nearest first, that lie beside the program.</summary>
    static IEnumerable<Assembly> Shipped(Assembly game)
    {
        var (found, waiting) = (new HashSet<string> { game.FullName! }, new Queue<Assembly>([game]));
        while (waiting.TryDequeue(out var assembly))
        {
            yield return assembly;
            foreach (var name in assembly.GetReferencedAssemblies().Where(name => found.Add(name.FullName)))
            {
                if (Load(name) is { } needed && Path.GetDirectoryName(needed.Location) == BaseFolder)
                    waiting.Enqueue(needed);
            }
        }
    }

    static string BaseFolder => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

    static Assembly? Load(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception exception) when (exception is FileNotFoundException or FileLoadException
            or BadImageFormatException)
        {
            return null;
        }
    }
}
