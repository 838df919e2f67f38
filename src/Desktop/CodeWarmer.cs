using System.Reflection;
using System.Runtime.CompilerServices;

namespace Desktop;

/// <summary>
/// Compiles the game's code on spare cores while it loads, so that a screen's first show or a first purchase does not
/// stop the frame to compile the methods it runs.
/// </summary>
internal static class CodeWarmer
{
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Leaves cores for the frame itself and the picture decoding.</summary>
    private static int Workers => Math.Clamp((Environment.ProcessorCount / 2) - 1, 1, 6);

    public static void Start(params Assembly[] assemblies)
    {
        var methods = new List<RuntimeMethodHandle>();
        foreach (var assembly in assemblies.Distinct())
        {
            foreach (var type in Types(assembly))
            {
                if (type.IsGenericTypeDefinition || type.IsInterface)
                {
                    continue;
                }

                foreach (var method in type.GetMethods(Everything))
                {
                    if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
                    {
                        methods.Add(method.MethodHandle);
                    }
                }

                // Static constructors too: compiling one does not run it.
                foreach (var constructor in type.GetConstructors(Everything))
                {
                    if (constructor.GetMethodBody() is not null)
                    {
                        methods.Add(constructor.MethodHandle);
                    }
                }
            }
        }

        var next = -1;
        for (var worker = 0; worker < Workers; worker++)
        {
            new Thread(() =>
            {
                for (var i = Interlocked.Increment(ref next); i < methods.Count; i = Interlocked.Increment(ref next))
                {
                    try
                    {
                        RuntimeHelpers.PrepareMethod(methods[i]);
                    }
                    catch (Exception exception) when (exception is not OutOfMemoryException)
                    {
                        // A method the runtime cannot compile ahead is compiled at its first call, as without warming.
                    }
                }
            })
            { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warmer" }.Start();
        }
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }
}
