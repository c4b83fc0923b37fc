using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmor.Engine;

/// <summary>
/// Compiles the code of the given assemblies on background threads below the frame thread's priority, so that a
/// screen that opens for the first time does not wait while its code is compiled on the frame thread. It does nothing
/// where the code was compiled ahead into the program.
/// </summary>
/// <remarks>
/// Generic code is compiled for each instantiation that it is used with, and no list of types says which those are:
/// they are read from the bodies of the methods compiled, and from the code of each instantiation in turn, down to
/// <see cref="Generics.Depth"/> steps. The libraries of the platform come compiled for reference types, so only their
/// instantiations over value types, which each need code of their own, are compiled here.
/// </remarks>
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

        var own = assemblies.Distinct().ToList();
        return Start(own.SelectMany(TypesOf), [.. own]);
    }

    /// <summary>Compiles the given types, and the instantiations that they use of the generic code of any.</summary>
    /// <param name="own">Where the generic code is compiled for reference types too.</param>
    internal static Task Start(IEnumerable<Type> wanted, HashSet<Assembly> own)
    {
        var types = new Queue<Type>(wanted);
        var generics = new Generics(own);
        var workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        var tasks = Enumerable.Range(0, workers).Select(_ => Run(types, generics)).ToArray();
        return Task.WhenAll(tasks);
    }

    static Task Run(Queue<Type> types, Generics generics)
    {
        var done = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            while (Next(types) is { } type)
                Compile(type, generics);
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

    static void Compile(Type type, Generics generics)
    {
        if (type.ContainsGenericParameters)
            return;

        foreach (var method in MethodsOf(type).Where(IsCompiled))
        {
            Prepare(method);
            generics.CompileNamedBy(method, depth: 0);
        }

        // What a type inherits from a generic class is called on the type, so no body names that instantiation.
        generics.CompileInherited(type, virtualOnly: false, depth: 0);
    }

    static IEnumerable<MethodBase> MethodsOf(Type type) =>
        [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];

    static void Prepare(MethodBase method)
    {
        try
        {
            // A method that nothing has asked the address of yet, as an explicit implementation of an interface, is
            // not compiled until something does.
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException
            or BadImageFormatException or MissingMethodException or FileNotFoundException
            or InvalidOperationException or NotSupportedException)
        {
            // Its first call compiles it, as it would have anyway.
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

    /// <summary>The generic code found so far, each instantiation compiled once, by the worker that finds it.</summary>
    sealed class Generics(HashSet<Assembly> own)
    {
        /// <summary>
        /// How many instantiations deep the search follows one found in the given code. The platform's collections,
        /// queries and asynchronous methods are reached within a few.
        /// </summary>
        public const int Depth = 6;

        readonly HashSet<nint> compiled = [];
        readonly HashSet<string> shared = [];
        readonly HashSet<(Type, bool)> walked = [];

        /// <summary>Compiles each instantiation that the method's body names, and what those name in turn.</summary>
        public void CompileNamedBy(MethodBase method, int depth)
        {
            if (depth >= Depth)
                return;

            foreach (var (named, constructs) in MethodReferences.Of(method))
            {
                Compile(named, depth + 1);

                if (constructs && named.DeclaringType is { IsConstructedGenericType: true } made)
                    CompileMade(made, depth + 1);
            }
        }

        /// <summary>An object made is mostly used through a base or an interface, naming no instantiation.</summary>
        void CompileMade(Type made, int depth)
        {
            if (!FirstWalk(made, virtualOnly: true))
                return;
            foreach (var member in MethodsOf(made).Where(member => member.IsVirtual || member.IsConstructor))
                Compile(member, depth);
            CompileInherited(made, virtualOnly: true, depth);
        }

        public void CompileInherited(Type type, bool virtualOnly, int depth)
        {
            for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
            {
                if (!parent.IsConstructedGenericType || !FirstWalk(parent, virtualOnly))
                    continue;
                foreach (var inherited in MethodsOf(parent).Where(member => !virtualOnly || member.IsVirtual))
                    Compile(inherited, depth);
            }
        }

        void Compile(MethodBase method, int depth)
        {
            var type = method.DeclaringType;
            if (type is null || !IsCompiled(method))
                return;

            if (!method.IsGenericMethod && !type.IsConstructedGenericType)
            {
                // The platform's code comes compiled, but not what it calls for the value types that it is given.
                if (depth == 1 && !own.Contains(type.Assembly) && FirstOfItsCode(method, []))
                    CompileNamedBy(method, depth);
                return;
            }

            Type[] arguments = [.. type.IsGenericType ? type.GetGenericArguments() : [],
                .. method.IsGenericMethod ? method.GetGenericArguments() : []];
            if (!own.Contains(type.Assembly) && !arguments.Any(argument => argument.IsValueType))
                return;

            if (!FirstOfItsCode(method, arguments))
                return;

            Prepare(method);
            CompileNamedBy(method, depth);
            if (type.IsConstructedGenericType && type.TypeInitializer is { } initializer)
                Compile(initializer, depth);
            if (DefaultComparer(type) is { } comparer)
                CompileMade(comparer, depth);
        }

        /// <summary>
        /// Whether no instantiation that runs the same code has been seen: those that differ only in which reference
        /// types they are over share it.
        /// </summary>
        bool FirstOfItsCode(MethodBase method, Type[] arguments)
        {
            if (arguments.All(argument => argument.IsValueType))
            {
                lock (compiled)
                    return compiled.Add(method.MethodHandle.Value);
            }

            var key = $"{method.Module.ModuleVersionId}:{method.MetadataToken}"
                + $"<{string.Join(",", arguments.Select(Shape))}>";
            lock (shared)
                return shared.Add(key);
        }

        /// <summary>Whether the members of the type have not been gone through yet, in the same way.</summary>
        bool FirstWalk(Type type, bool virtualOnly)
        {
            lock (walked)
                return walked.Add((type, virtualOnly));
        }

        /// <summary>
        /// The comparer that the platform makes by reflection for <c>EqualityComparer&lt;T&gt;.Default</c> or
        /// <c>Comparer&lt;T&gt;.Default</c>, which dictionaries, sets, sorting and searching use.
        /// </summary>
        static Type? DefaultComparer(Type type)
        {
            if (!type.IsConstructedGenericType)
                return null;
            var equality = type.GetGenericTypeDefinition() == typeof(EqualityComparer<>);
            if (!equality && type.GetGenericTypeDefinition() != typeof(Comparer<>))
                return null;

            var item = type.GetGenericArguments()[0];
            var (name, argument) = Nullable.GetUnderlyingType(item) is { } inner ? ("Nullable", inner)
                : item.IsEnum ? ("Enum", item)
                : (equality ? typeof(IEquatable<>) : typeof(IComparable<>)).MakeGenericType(item).IsAssignableFrom(item)
                    ? ("Generic", item)
                    : ("Object", item);
            try
            {
                return typeof(object).Assembly
                    .GetType($"System.Collections.Generic.{name}{(equality ? "Equality" : "")}Comparer`1")
                    ?.MakeGenericType(argument);
            }
            catch (ArgumentException)
            {
                return null;
            }
        }

        static string Shape(Type type)
        {
            if (!type.IsValueType)
                return "ref";
            if (!type.IsConstructedGenericType)
                return $"{type.Module.ModuleVersionId}:{type.MetadataToken}";
            var arguments = string.Join(",", type.GenericTypeArguments.Select(Shape));
            return $"{Shape(type.GetGenericTypeDefinition())}<{arguments}>";
        }
    }
}
