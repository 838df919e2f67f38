using System.Collections;
using System.Reflection;
using System.Reflection.Emit;

namespace Engine;

/// <summary>How copies of one type are made and filled, worked out the first time one is copied.</summary>
internal sealed class ClonedType
{
    private static readonly Dictionary<Type, ClonedType> ByType = [];

    private readonly Type type;
    private Func<object>? make;
    private Func<object>? makePublicly;
    private Action<object, object, Cloner>? copyFields;

    private ClonedType(Type type)
    {
        this.type = type;
        HasPublicConstructor = type.GetConstructor(Type.EmptyTypes) is not null;
        IsCollection = HasPublicConstructor && (typeof(IList).IsAssignableFrom(type) || typeof(IDictionary).IsAssignableFrom(type));
        IsWorkingStorage = type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;
    }

    public bool HasPublicConstructor { get; }

    /// <summary>A list or a map that can be made empty and refilled.</summary>
    public bool IsCollection { get; }

    /// <summary>Sets, queues and builders of the framework, which copies start afresh.</summary>
    public bool IsWorkingStorage { get; }

    public static ClonedType Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var cloned))
        {
            ByType[type] = cloned = new ClonedType(type);
        }

        return cloned;
    }

    /// <summary>Through its parameterless constructor, public or not.</summary>
    public object Make() => (make ??= Compile(type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)))();

    /// <summary>Through its public parameterless constructor.</summary>
    public object MakePublicly() => (makePublicly ??= Compile(type.GetConstructor(Type.EmptyTypes)))();

    public void CopyFields(object from, object to, Cloner cloner) => (copyFields ??= CompileCopy())(from, to, cloner);

    /// <summary>The fields a copy takes over, base classes' first; a component's own state in <see cref="Component"/> is not among them.</summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        if (type == typeof(Component) || type == typeof(object))
        {
            return [];
        }

        var own = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        return FieldsOf(type.BaseType!).Concat(own.Where(field => !field.IsDefined(typeof(NotClonedAttribute))));
    }

    private static bool IsHandle(Type type) => type == typeof(Tween) || type == typeof(Sequence);

    private Func<object> Compile(ConstructorInfo? constructor)
    {
        if (constructor is null)
        {
            // Fails as the framework does for a type that cannot be made this way.
            return () => Activator.CreateInstance(type, nonPublic: true)!;
        }

        var method = new DynamicMethod("Make" + type.Name, typeof(object), Type.EmptyTypes, typeof(ClonedType).Module, skipVisibility: true);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Newobj, constructor);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object>>();
    }

    /// <summary>
    /// One method for all the fields: plain values are copied as they are, handles start empty, and only what may
    /// point into the tree goes through <see cref="Cloner"/>.
    /// </summary>
    private Action<object, object, Cloner> CompileCopy()
    {
        var method = new DynamicMethod("Copy" + type.Name, null, [typeof(object), typeof(object), typeof(Cloner)], typeof(ClonedType).Module, skipVisibility: true);
        var code = method.GetILGenerator();
        var (from, to) = (code.DeclareLocal(type), code.DeclareLocal(type));
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, type);
        code.Emit(OpCodes.Stloc, from);
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Castclass, type);
        code.Emit(OpCodes.Stloc, to);
        foreach (var field in FieldsOf(type))
        {
            var fieldType = field.FieldType;
            code.Emit(OpCodes.Ldloc, to);
            if (IsHandle(fieldType))
            {
                code.Emit(OpCodes.Ldflda, field);
                code.Emit(OpCodes.Initobj, fieldType);
                continue;
            }

            if (typeof(Routine).IsAssignableFrom(fieldType))
            {
                code.Emit(OpCodes.Ldnull);
            }
            else if ((fieldType.IsValueType && !IsHandle(Nullable.GetUnderlyingType(fieldType) ?? fieldType)) || fieldType == typeof(string)
                || typeof(Asset).IsAssignableFrom(fieldType))
            {
                code.Emit(OpCodes.Ldloc, from);
                code.Emit(OpCodes.Ldfld, field);
            }
            else if (typeof(EngineObject).IsAssignableFrom(fieldType))
            {
                code.Emit(OpCodes.Ldarg_2);
                code.Emit(OpCodes.Ldloc, from);
                code.Emit(OpCodes.Ldfld, field);
                code.Emit(OpCodes.Call, typeof(Cloner).GetMethod(nameof(Cloner.MapObject))!);
                code.Emit(OpCodes.Castclass, fieldType);
            }
            else
            {
                code.Emit(OpCodes.Ldarg_2);
                code.Emit(OpCodes.Ldloc, from);
                code.Emit(OpCodes.Ldfld, field);
                if (fieldType.IsValueType)
                {
                    code.Emit(OpCodes.Box, fieldType);
                }

                code.Emit(OpCodes.Call, typeof(Cloner).GetMethod(nameof(Cloner.Map))!);
                code.Emit(fieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, fieldType);
            }

            code.Emit(OpCodes.Stfld, field);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, Cloner>>();
    }
}
