using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on a low-priority worker thread once the first screen is up, so the
/// first level completed screen, the first visit of the levels, themes and shop screens and the first
/// popups find their code ready instead of compiling it on the frame that shows them (tens of
/// methods, several milliseconds, in a build without ahead-of-time code). In the shipped build most
/// methods come precompiled and this pass only binds them. Open generic code cannot be compiled
/// ahead and is left to run as before. Logs one line when done.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Starts the pass over the assemblies that hold <paramref name="anchors"/>.</summary>
    public static Thread Start(params Type[] anchors)
    {
        var assemblies = anchors.Select(t => t.Assembly).Distinct().ToArray();
        var thread = new Thread(() => Run(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "Code warm-up",
        };
        thread.Start();
        return thread;
    }

    /// <summary>
    /// Prepares every method of the assemblies that can be compiled ahead, then the methods of the
    /// closed generic types they use (base types, fields, locals: the game's lists and handlers over
    /// its own records); the number prepared.
    /// </summary>
    public static int Run(IReadOnlyList<Assembly> assemblies)
    {
        var watch = Stopwatch.StartNew();
        var prepared = 0;
        var failed = 0;
        var generics = new HashSet<Type>();
        foreach (var assembly in assemblies)
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.ContainsGenericParameters || type.IsInterface)
                    continue;
                Collect(type.BaseType, generics);
                foreach (var field in type.GetFields(Declared))
                    Collect(field.FieldType, generics);
                foreach (var method in Methods(type))
                {
                    if (Prepare(method, null))
                        prepared++;
                    else
                        failed++;
                    CollectLocals(method, generics);
                }
            }
        }

        foreach (var type in generics)
        {
            var instantiation = type.GetGenericArguments().Select(a => a.TypeHandle).ToArray();
            foreach (var method in Methods(type))
            {
                if (Prepare(method, instantiation))
                    prepared++;
                else
                    failed++;
            }
        }

        Log.Info($"Warm-up: {prepared} methods of the game's code compiled ahead on a worker in {watch.Elapsed.TotalMilliseconds:F0} ms"
            + (failed > 0 ? $" ({failed} left to their first use)" : string.Empty));
        return prepared;
    }

    private static bool Prepare(MethodBase method, RuntimeTypeHandle[]? instantiation)
    {
        try
        {
            if (instantiation == null)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException
            or TypeLoadException or BadImageFormatException or MissingMethodException or FileNotFoundException)
        {
            // A method the runtime cannot compile ahead is compiled on first use, as without this pass.
            return false;
        }
    }

    private static void CollectLocals(MethodBase method, HashSet<Type> into)
    {
        try
        {
            if (method.GetMethodBody() is { } body)
            {
                foreach (var local in body.LocalVariables)
                    Collect(local.LocalType, into);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or TypeLoadException or FileNotFoundException or BadImageFormatException)
        {
            // Locals of a type that does not load are left to their first use.
        }
    }

    // Closed generic types (and those among their arguments), at any depth; arrays and by-refs by their element.
    private static void Collect(Type? type, HashSet<Type> into)
    {
        while (type is { HasElementType: true })
            type = type.GetElementType();
        if (type is not { IsGenericType: true } || type.ContainsGenericParameters || type.IsInterface || !into.Add(type))
            return;
        foreach (var argument in type.GetGenericArguments())
            Collect(argument, into);
        Collect(type.BaseType, into);
    }

    private static IEnumerable<MethodBase> Methods(Type type)
    {
        foreach (var method in type.GetMethods(Declared))
        {
            if (CanPrepare(method))
                yield return method;
        }

        foreach (var constructor in type.GetConstructors(Declared))
        {
            // Static constructors run when the type is first used; compiling them ahead is not allowed.
            if (!constructor.IsStatic && CanPrepare(constructor))
                yield return constructor;
        }
    }

    private static bool CanPrepare(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
