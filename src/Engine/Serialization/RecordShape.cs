/*
 * Works out by reflection which fields of a type are stored, and caches the result per type for
 * the life of the process. JsonValueWriter walks Fields to write a record, and calls Create when
 * it needs a default one in place of a null.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The stored fields of a record type: public, writable and not <c>[NonSerialized]</c>, those of base types first.</summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> Known = new();

    private readonly Type type;
    private readonly bool canConstruct;

    private RecordShape(Type type)
    {
        this.type = type;
        canConstruct = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
        // The record type's own namespace decides, for inherited fields too: there a field X is
        // listed as x.
        var isVector = type.Namespace == typeof(Vector2).Namespace;
        Fields = [.. StoredFields(type).Select(field => (isVector ? field.Name.ToLowerInvariant() : field.Name, field))];
    }

    public (string Name, FieldInfo Field)[] Fields { get; }

    public static RecordShape Of(Type type) => Known.GetOrAdd(type, static type => new RecordShape(type));

    /// <summary>
    /// Without a parameterless constructor, no initializer runs either, and the fields stay zero or
    /// null.
    /// </summary>
    public object Create() => canConstruct ? Activator.CreateInstance(type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>
    /// DeclaredOnly keeps inherited fields from appearing twice; the sort is there because
    /// GetFields promises no order.
    /// </summary>
    private static IEnumerable<FieldInfo> StoredFields(Type? type) =>
        type is null
            ? []
            : StoredFields(type.BaseType).Concat(
                type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly).Where(IsStored).OrderBy(field => field.MetadataToken));

    private static bool IsStored(FieldInfo field) =>
        !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute))
        && !field.FieldType.IsAssignableTo(typeof(Delegate)) && !field.FieldType.IsAssignableTo(typeof(EngineObject));
}
