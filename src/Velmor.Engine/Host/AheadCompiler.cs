using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmor.Engine;

/// <summary>
/// Compiles the code of the given assemblies on background threads below the frame thread's priority, so that a
/// screen that opens for the first time does not wait while its code is compiled on the frame thread. It does nothing
/// where the code was compiled ahead into the program. Generic code for value types is still compiled where it runs.
/// </summary>
public static class AheadCompiler
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Starts, and returns the task of the whole work. What cannot be compiled ahead is left.</summary>
    /// <param name="assemblies">In the order in which they are wanted: the frame's own code first.</param>
    public static Task Start(IEnumerable<Assembly> assemblies)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            return Task.CompletedTask;

        var types = new Queue<Type>(assemblies.Distinct().SelectMany(TypesOf));
        var workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        var tasks = Enumerable.Range(0, workers).Select(_ => Run(types)).ToArray();
        return Task.WhenAll(tasks);
    }

    static Task Run(Queue<Type> types)
    {
        var done = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            while (Next(types) is { } type)
                Compile(type);
            done.SetResult();
        })
        {
            Name = "Compiler ahead", IsBackground = true, Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return done.Task;
    }

    static Type? Next(Queue<Type> types)
    {
        lock (types)
            return types.TryDequeue(out var type) ? type : null;
    }

    static void Compile(Type type)
    {
        if (type.ContainsGenericParameters)
            return;
        IEnumerable<MethodBase> methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
        foreach (var method in methods.Where(IsCompiled))
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception exception) when (exception is ArgumentException or TypeLoadException
                or BadImageFormatException or MissingMethodException or FileNotFoundException
                or InvalidOperationException or NotSupportedException)
            {
                // Its first call compiles it, as it would have anyway.
            }
        }
    }

    /// <summary>Code of its own in intermediate language; native calls and the runtime's own are left alone.</summary>
    static bool IsCompiled(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }
}
