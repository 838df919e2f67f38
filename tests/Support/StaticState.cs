using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace TestSupport;

/// <summary>
/// Puts the game's static fields back to what a new process has, so that each test, or each "restart"
/// within one, begins a fresh run. Read-only collections that began empty are emptied.
/// </summary>
public static class StaticState
{
    private static readonly Assembly[] Assemblies = [Assembly.Load("Game"), Assembly.Load("Platform")];

    private static readonly Action[] Resets =
    [
        .. Assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.FullName!.Contains('<'))
            .SelectMany(WithGenericBases)
            .Distinct()
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => !field.IsLiteral)
            .Select(ResetFor)
            .OfType<Action>(),
    ];

    public static void Reset() => Array.ForEach(Resets, reset => reset());

    /// <summary>A generic base such as a singleton's has static fields of its own for each type that derives from it.</summary>
    private static IEnumerable<Type> WithGenericBases(Type type)
    {
        yield return type;
        for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
        {
            if (parent.IsConstructedGenericType && Assemblies.Contains(parent.Assembly))
            {
                yield return parent;
            }
        }
    }

    private static Action? ResetFor(FieldInfo field)
    {
        var initial = field.GetValue(null);
        Action? reset = field.IsInitOnly ? null : () => field.SetValue(null, initial);
        if (initial is IEnumerable items && !items.GetEnumerator().MoveNext() && initial.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear)
        {
            reset += () => clear.Invoke(initial, null);
        }

        return reset;
    }
}
