using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Copies an object tree field by field. References into the tree, method delegates included, are
/// redirected to the copy; collections and plain records are copied; assets and outside objects are shared.
/// </summary>
internal sealed class Cloner
{
    private static readonly Dictionary<Type, Field[]> FieldsByType = [];

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, float? rotation)
        where T : EngineObject
    {
        var source = original as SceneObject ?? ((Component)(EngineObject)original).SceneObject;
        var cloner = new Cloner();
        var root = cloner.CopyInactive(source);
        root.Transform.SetParent(parent, keepWorldPlacement: false);
        if (position is { } place && rotation is { } angle)
        {
            root.Transform.Position = place;
            root.Transform.Rotation = angle;
        }

        root.SetActive(source.ActiveSelf);
        return (T)cloner.copies[original];
    }

    /// <summary>The copy stands at the root of the active scene and has not woken.</summary>
    public SceneObject CopyInactive(SceneObject original)
    {
        var root = CopyTree(original, null);
        foreach (var (from, to) in components)
        {
            CopyFields(from, to);
        }

        root.SetActive(false);
        root.MoveToRootOf(Scenes.Active);
        return root;
    }

    private static Field[] FieldsOf(Type type)
    {
        if (type == typeof(Component) || type == typeof(object))
        {
            return [];
        }

        if (!FieldsByType.TryGetValue(type, out var fields))
        {
            var own = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            FieldsByType[type] = fields = [.. FieldsOf(type.BaseType!), .. own.Where(field => !field.IsDefined(typeof(NotClonedAttribute))).Select(Field.Of)];
        }

        return fields;
    }

    private SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        var transform = (Transform)Blank(original.Transform);
        var copy = new SceneObject(original.Name, parent, transform, scene: null) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActive(original.ActiveSelf);
        copies[original] = copy;
        foreach (var component in original.Components.Skip(1))
        {
            copy.Attach(Blank(component));
        }

        foreach (var child in original.Transform.Children)
        {
            CopyTree(child.SceneObject, transform);
        }

        return copy;
    }

    private Component Blank(Component original)
    {
        var copy = (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        copy.Enabled = original.Enabled;
        copies[original] = copy;
        components.Add((original, copy));
        return copy;
    }

    private void CopyFields(object from, object to)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            field.Set(to, Map(field.Get(from)));
        }
    }

    private object? Map(object? value) => value switch
    {
        null or Routine => null,
        Tween or Sequence => Activator.CreateInstance(value.GetType()),
        ValueType or string or Asset => value,
        _ when copies.TryGetValue(value, out var copy) => copy,
        EngineObject => value,
        Delegate handlers => Rebind(handlers),
        Array array => CopyArray(array),
        IList or IDictionary when value.GetType().GetConstructor(Type.EmptyTypes) is not null => CopyCollection(value),
        _ => CopyRecord(value),
    };

    private Delegate? Rebind(Delegate handlers) => Delegate.Combine(Array.ConvertAll(
        handlers.GetInvocationList(),
        handler => handler.Target is { } target && copies.TryGetValue(target, out var copy)
            ? Delegate.CreateDelegate(handler.GetType(), copy, handler.Method)
            : handler));

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        copies[original] = copy;
        if (copy is object?[] references)
        {
            for (var i = 0; i < references.Length; i++)
            {
                references[i] = Map(references[i]);
            }
        }

        return copy;
    }

    private object CopyCollection(object original)
    {
        var copy = copies[original] = Activator.CreateInstance(original.GetType())!;
        if (original is IDictionary map)
        {
            foreach (DictionaryEntry entry in map)
            {
                ((IDictionary)copy).Add(Map(entry.Key)!, Map(entry.Value));
            }
        }
        else
        {
            foreach (var element in (IList)original)
            {
                ((IList)copy).Add(Map(element));
            }
        }

        return copy;
    }

    private object CopyRecord(object original)
    {
        var type = original.GetType();
        var hasConstructor = type.GetConstructor(Type.EmptyTypes) is not null;
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
        {
            // Sets, queues and builders are working storage: the copy starts with empty ones.
            return hasConstructor ? Activator.CreateInstance(type)! : original;
        }

        var copy = copies[original] = hasConstructor ? Activator.CreateInstance(type)! : RuntimeHelpers.GetUninitializedObject(type);
        CopyFields(original, copy);
        return copy;
    }

    /// <summary>A field read and written through compiled code, many times faster than through reflection.</summary>
    private sealed record Field(Func<object, object?> Get, Action<object, object?> Set)
    {
        public static Field Of(FieldInfo field)
        {
            var owner = field.DeclaringType!;
            var get = new DynamicMethod("Get" + field.Name, typeof(object), [typeof(object)], owner.Module, skipVisibility: true);
            var code = get.GetILGenerator();
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Castclass, owner);
            code.Emit(OpCodes.Ldfld, field);
            if (field.FieldType.IsValueType)
            {
                code.Emit(OpCodes.Box, field.FieldType);
            }

            code.Emit(OpCodes.Ret);

            var set = new DynamicMethod("Set" + field.Name, null, [typeof(object), typeof(object)], owner.Module, skipVisibility: true);
            code = set.GetILGenerator();
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Castclass, owner);
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(field.FieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, field.FieldType);
            code.Emit(OpCodes.Stfld, field);
            code.Emit(OpCodes.Ret);
            return new Field(get.CreateDelegate<Func<object, object?>>(), set.CreateDelegate<Action<object, object?>>());
        }
    }
}
